"""The toy band, shared by the tunes and the jingles. A pitched instrument takes a note and its length in seconds."""

from functools import cache

from synth import (SAW, SQUARE, TRIANGLE, at, bandpass, drive, fade, hertz, highpass, lowpass, mix, noise, struck, tone)


def ringing(pitch, seconds, partials):
    """A struck bar or plate, from (frequency ratio, level) pairs. High partials die first."""
    return mix(*(at(0, struck(tone(pitch * ratio, seconds / ratio ** 0.6)), level)
                 for ratio, level in partials if pitch * ratio < 12000))


@cache
def bell(note, seconds):
    return ringing(hertz(note), seconds + 0.5, [(1, 1), (2, 0.25), (3.01, 0.12), (5.4, 0.05)])


@cache
def marimba(note, seconds):
    return ringing(hertz(note), seconds + 0.45, [(1, 1), (2, 0.15), (4, 0.3), (9.2, 0.04)])


@cache
def fife(note, seconds):
    breath = bandpass(noise(seconds), hertz(note) * 2, 4)
    return fade(mix(at(0, tone(hertz(note), seconds, (1, 0.22, 0.1, 0.03), vibrato=0.006), 0.6), at(0, breath, 0.08)), 0.03, 0.06)


@cache
def brass(note, seconds):
    pitch = hertz(note)
    players = mix(at(0, tone(pitch, seconds, SAW, vibrato=0.004), 0.4), at(0, tone(pitch * 1.004, seconds, SAW), 0.15))
    return fade(lowpass(players, (pitch * 5, pitch * 2.6), 0.9), 0.022, 0.05)


@cache
def strings(note, seconds):
    players = mix(*(at(0, tone(hertz(note) * detune, seconds + 0.2, SAW), 0.2) for detune in (0.996, 1, 1.005)))
    return fade(lowpass(players, 1300), min(0.25, seconds / 3), 0.3)


@cache
def pluck(note, seconds):
    return struck(lowpass(tone(hertz(note), seconds + 0.25, SAW), (2600, 400)), 0.004)


@cache
def bass(note, seconds):
    body = mix(at(0, tone(hertz(note), seconds, TRIANGLE), 0.6), at(0, tone(hertz(note), seconds, SAW), 0.35))
    return fade(lowpass(body, (900, 260)), 0.008, 0.06)


@cache
def chirp(note, seconds):
    return fade(lowpass(tone(hertz(note), seconds, SQUARE), hertz(note) * 3), 0.004, 0.02)


def thump(pitch, seconds):
    return drive(struck(tone(pitch, seconds)), 2)


@cache
def kick():
    return thump((125, 42), 0.22)


@cache
def snare():
    return mix(at(0, struck(bandpass(noise(0.17), 3200, 0.6))), at(0, struck(tone((230, 170), 0.09)), 0.5))


@cache
def shaker():
    return struck(bandpass(noise(0.07), 7500, 1.2), 0.008)


@cache
def cymbal():
    return struck(lowpass(highpass(noise(1.6), 4000), (11000, 6000)), 0.004)
