"""A small synthesiser. A sound is a list of mono samples; every function returns a new one.

Times are seconds and pitches hertz. A pitch or cutoff is a number, or a (start, end) pair that glides.
"""

import math
import random
from operator import add

RATE = 44100

SINE = (1,)
TRIANGLE = (1, 0, -1 / 9, 0, 1 / 25, 0, -1 / 49)
SQUARE = tuple(1 / n if n % 2 else 0 for n in range(1, 12))
SAW = tuple(1 / n for n in range(1, 15))

_SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
_CYCLE = 4096


def samples(seconds):
    return round(seconds * RATE)


def key(name):
    """The piano key of a note such as "C4", "F#3" or "Bb5"; middle C is 60."""
    return 12 * (int(name[-1]) + 1) + _SEMITONES[name[0]] + name.count("#") - name.count("b")


def hertz(note):
    """The pitch of a note, given by name or by key."""
    return 440 * 2 ** (((key(note) if isinstance(note, str) else note) - 69) / 12)


def _glide(value, count):
    start, end = value if isinstance(value, tuple) else (value, value)
    return [start * (end / start) ** (i / count) for i in range(count)]


def tone(pitch, seconds, harmonics=SINE, vibrato=0.0):
    """A periodic wave. Harmonics too high for the sample rate are left out, so nothing aliases."""
    pitches = _glide(pitch, samples(seconds))
    audible = harmonics[: int(RATE * 0.45 / max(pitches))]
    cycle = [sum(a * math.sin(math.tau * n * i / _CYCLE) for n, a in enumerate(audible, 1)) for i in range(_CYCLE)]
    out, phase = [], 0.0
    for i, frequency in enumerate(pitches):
        out.append(cycle[int(phase * _CYCLE) % _CYCLE])
        time = i / RATE
        phase += frequency / RATE * (1 + vibrato * min(1, time * 3) * math.sin(math.tau * 5.5 * time))
    return out


def noise(seconds):
    return [random.uniform(-1, 1) for _ in range(samples(seconds))]


def _filter(sound, cutoff, resonance, tap):
    """A two-pole state-variable filter that stays stable while its cutoff moves."""
    out, band_state, low_state, damping = [], 0.0, 0.0, 1 / resonance
    for x, frequency in zip(sound, _glide(cutoff, len(sound))):
        g = math.tan(math.pi * frequency / RATE)
        high = (x - (damping + g) * band_state - low_state) / (1 + g * (g + damping))
        band = g * high + band_state
        low = g * band + low_state
        band_state, low_state = g * high + band, g * band + low
        out.append((low, band * damping, high)[tap])
    return out


def lowpass(sound, cutoff, resonance=0.7):
    return _filter(sound, cutoff, resonance, 0)


def bandpass(sound, centre, resonance=1.5):
    return _filter(sound, centre, resonance, 1)


def highpass(sound, cutoff, resonance=0.7):
    return _filter(sound, cutoff, resonance, 2)


def fade(sound, attack=0.002, release=0.01):
    """Ramps both ends, so that the sound neither starts nor stops with a click."""
    rise, fall, last = samples(attack) or 1, samples(release) or 1, len(sound) - 1
    return [x * min(1, i / rise, (last - i) / fall) for i, x in enumerate(sound)]


def struck(sound, attack=0.002):
    """Dies away over the sound's whole length, like something hit or plucked."""
    return fade([x * math.exp(-5.5 * i / len(sound)) for i, x in enumerate(sound)], attack)


def swell(sound):
    """Rises to the middle and falls again, like something passing by."""
    return [x * math.sin(math.pi * i / len(sound)) ** 2 for i, x in enumerate(sound)]


def gain(sound, factor):
    return [x * factor for x in sound]


def normalise(sound, peak=1.0):
    return gain(sound, peak / max(map(abs, sound)))


def drive(sound, amount):
    """Soft saturation: gives low thumps overtones that a small speaker can play."""
    return [math.tanh(x * amount) for x in normalise(sound)]


def at(seconds, sound, level=1.0):
    """One layer of a mix."""
    return samples(seconds), sound if level == 1 else gain(sound, level)


def mix(*layers):
    out = [0.0] * max(start + len(sound) for start, sound in layers)
    for start, sound in layers:
        end = start + len(sound)
        out[start:end] = map(add, out[start:end], sound)
    return out


def reverb(sound, wet=0.2, tail=0.6):
    """Parallel echoes that fall by 60 dB over the tail, smeared by all-pass filters."""
    dry = sound + [0.0] * samples(tail)
    room = [0.0] * len(dry)
    for delay in (1117, 1277, 1423, 1613):
        feedback, echo = 0.001 ** (delay / samples(tail)), [0.0] * delay + dry[:-delay]
        for i in range(delay, len(echo)):
            echo[i] += feedback * echo[i - delay]
        room = list(map(add, room, echo))
    for delay in (223, 557):
        smeared = gain(room, -0.6)
        for i in range(delay, len(room)):
            smeared[i] += room[i - delay] + 0.6 * smeared[i - delay]
        room = smeared
    return mix(at(0, dry), at(0, lowpass(room, 4500), wet / 2))


def looped(sound, seconds):
    """Cuts a sound to length and folds what rang on back onto its start, so that it repeats without a seam."""
    length = samples(seconds)
    return mix(at(0, sound[:length]), at(0, sound[length:]))
