"""One recipe for each sound effect. A function's name, with hyphens, is the name of its file."""

import random

from instruments import bass, bell, brass, chirp, cymbal, kick, marimba, ringing, snare, thump
from synth import (SAW, TRIANGLE, at, bandpass, drive, fade, lowpass, mix, noise, reverb, struck, swell, tone)

RECIPES = {}

_STEEL = [(1, 1), (1.59, 0.7), (2.31, 0.5), (3.42, 0.3)]


def effect(recipe):
    RECIPES[recipe.__name__.replace("_", "-")] = recipe
    return recipe


def _run(instrument, notes, step, seconds):
    return mix(*(at(i * step, instrument(note, seconds)) for i, note in enumerate(notes.split())))


def _chord(instrument, notes, seconds):
    return _run(instrument, notes, 0, seconds)


def _whoosh(pitch, seconds):
    return swell(bandpass(noise(seconds), pitch, 2))


def _knock(pitch, seconds=0.05):
    return struck(bandpass(noise(seconds), pitch, 2), 0.001)


def _scatter(count, seconds, piece):
    """Pieces that thin out and grow fainter, like things settling after a fall."""
    moments = [random.random() ** 1.5 for _ in range(count)]
    return mix(*(at(moment * seconds, piece(), random.uniform(0.5, 1) * (1 - 0.85 * moment)) for moment in moments))


def _rubble(count, seconds):
    return _scatter(count, seconds, lambda: _knock(random.uniform(250, 2200), random.uniform(0.04, 0.14)))


def _shot(crack, body, seconds):
    report = mix(at(0, _knock(crack, 0.04), 1.4),
                 at(0, struck(lowpass(noise(seconds), (crack * 1.6, 350)))),
                 at(0, thump((body, body / 3), seconds / 2), 0.5))
    return lowpass(drive(report, 2), 7000)


def _blast(pitch, seconds):
    fire = struck(lowpass(noise(seconds), (pitch * 24, pitch), 1.1), 0.004)
    return drive(mix(at(0, fire, 2.2), at(0, thump((pitch, pitch / 4), seconds * 0.6), 0.7)), 2.2)


def _cry(pitch, vowel, seconds):
    voice = tone(pitch, seconds, SAW, vibrato=0.03)
    mouth = mix(at(0, bandpass(voice, (vowel, vowel * 0.6), 3)), at(0, bandpass(voice, (vowel * 1.7, vowel * 1.2), 4), 0.6))
    return mix(at(0, fade(mouth, 0.015, seconds * 0.6)), at(seconds * 0.7, thump((130, 55), 0.14), 0.3))


# Interface

@effect
def button():
    return mix(at(0, struck(tone((520, 900), 0.09, TRIANGLE))), at(0, _knock(2400, 0.015), 0.5))


@effect
def card_pick():
    return mix(at(0, _whoosh((1400, 4200), 0.1)), at(0.03, struck(tone((560, 1120), 0.13)), 0.35))


@effect
def card_deal():
    return mix(at(0, _whoosh((4200, 1500), 0.11)), at(0.085, _knock(1100), 1.2))


@effect
def placement():
    boots = [at(0.05 + 0.045 * i, _knock(700 + 160 * i, 0.07), 0.9) for i in range(3)]
    return mix(at(0, thump((190, 60), 0.2), 0.7), *boots, at(0.04, _run(marimba, "G4 D5", 0.08, 0), 0.4))


@effect
def refusal():
    return mix(at(0, chirp("Bb3", 0.09)), at(0.115, chirp("F3", 0.17)))


@effect
def coins():
    return _scatter(11, 0.55, lambda: ringing(random.uniform(2100, 3300), 0.25, [(1, 1), (1.5, 0.5), (2.76, 0.2)]))


@effect
def reward():
    return reverb(_run(bell, "G5 C6 E6 G6", 0.07, 0.2))


@effect
def upgrade():
    return reverb(mix(at(0, _whoosh((500, 5000), 0.42), 1.2), at(0, _run(marimba, "C5 E5 G5 C6 E6", 0.06, 0), 0.6),
                      at(0.32, _chord(brass, "C4 G4 E5", 0.4), 0.5), at(0.32, bell("G6", 0.4), 0.6)))


@effect
def unlock():
    return reverb(mix(at(0, ringing(900, 0.08, _STEEL), 0.6), at(0.09, ringing(1250, 0.12, _STEEL), 0.7),
                      at(0.2, _run(bell, "D5 A5 D6 F#6 A6", 0.08, 0.4), 0.7)))


@effect
def case_drop():
    return reverb(mix(at(0, thump((140, 45), 0.35)), at(0, _knock(500, 0.16), 2.5), at(0.01, ringing(410, 0.3, _STEEL), 0.2),
                      at(0.19, thump((150, 70), 0.14), 0.35), at(0.19, _knock(700), 1.2)), 0.12, 0.4)


@effect
def case_chains():
    links = _scatter(26, 0.65, lambda: ringing(random.uniform(1300, 2900), 0.09, _STEEL))
    return mix(at(0, ringing(760, 0.25, _STEEL)), at(0.04, links, 0.7))


@effect
def case_open():
    hinge = swell(bandpass(tone((70, 150), 0.22, SAW), (600, 1300), 4))
    return reverb(mix(at(0, _knock(900), 2), at(0.02, hinge, 1.2), at(0.1, _whoosh((600, 6000), 0.45)),
                      at(0.24, _run(bell, "F5 A5 C6 F6 A6 C7", 0.05, 0.5), 0.45), at(0.24, cymbal(), 0.2)), 0.3)


@effect
def victory():
    call = [at(0.13 * i, brass(note, 0.12)) for i, note in enumerate(("G4", "C5", "E5"))]
    roll = [at(0.065 * i, snare(), 0.2 + 0.04 * i) for i in range(6)]
    answer = [(0.39, "C4 E4 G5", 0.36), (0.78, "F4 C5 A5", 0.18), (0.98, "G4 D5 B5", 0.18), (1.18, "E4 G4 C5 C6", 1.1)]
    return reverb(mix(*call, *roll, *(at(time, _chord(brass, notes, length), 0.55) for time, notes, length in answer),
                      at(0.39, kick(), 0.6), at(1.18, kick(), 0.6), at(1.18, bass("C3", 1.1), 0.5), at(1.18, cymbal(), 0.4),
                      at(1.18, _run(bell, "C6 E6 G6 C7", 0.09, 0.5), 0.25)), 0.25, 0.9)


@effect
def defeat():
    lament = [(0, "C4 G4", 0.36), (0.4, "Ab3 F4", 0.36), (0.8, "G3 D4", 0.42), (1.28, "C3 G3 Eb4", 1.2)]
    return reverb(mix(*(at(time, _chord(brass, notes, length)) for time, notes, length in lament),
                      at(1.28, thump((90, 50), 0.9), 0.6)), 0.3, 0.9)


# Weapons

@effect
def swing():
    return _whoosh((1500, 380), 0.2)


@effect
def knife():
    return mix(at(0, _whoosh((2200, 5200), 0.11)), at(0.05, ringing(2700, 0.18, _STEEL), 0.1))


@effect
def rifle():
    return reverb(_shot(2300, 260, 0.24), 0.12, 0.25)


@effect
def commando_gun():
    return _shot(3300, 380, 0.12)


@effect
def throw():
    return mix(at(0, ringing(3100, 0.06, _STEEL), 0.1), at(0.03, _whoosh((380, 1500), 0.28)))


@effect
def tank_cannon():
    return reverb(mix(at(0, _shot(1200, 150, 0.6)), at(0, _blast(110, 0.7), 0.6), at(0.42, ringing(520, 0.16, _STEEL), 0.07)))


@effect
def reload():
    return mix(at(0, _knock(1900, 0.03)), at(0.03, _whoosh((1800, 3200), 0.1), 0.3), at(0.15, _knock(1300), 1.3),
               at(0.15, ringing(1500, 0.05, _STEEL), 0.12))


# The battlefield

@effect
def hit():
    return mix(at(0, thump((330, 110), 0.09), 0.5), at(0, _knock(1300), 1.6))


@effect
def hit_metal():
    return mix(at(0, ringing(780, 0.2, _STEEL), 0.4), at(0, _knock(2600, 0.03), 1.3))


@effect
def death():
    return _cry((330, 170), 850, 0.28)


@effect
def death_low():
    return _cry((220, 110), 620, 0.32)


@effect
def blast_small():
    return reverb(mix(at(0, _blast(140, 0.7)), at(0.12, _rubble(8, 0.45), 0.5)), 0.15, 0.4)


@effect
def blast_big():
    return reverb(mix(at(0, _blast(100, 1.6)), at(0.16, _blast(75, 1.5), 0.5), at(0.3, _rubble(22, 1.1), 0.7)), 0.25, 0.8)


@effect
def alarm():
    wail = lowpass(fade(tone((470, 760), 0.42, SAW), 0.03, 0.08), 1700)
    return reverb(mix(*(at(0.5 * i, wail) for i in range(3))), 0.3)


@effect
def shell_whistle():
    fall = (2300, 750)
    return fade(mix(at(0, tone(fall, 1.2, vibrato=0.004), 0.4), at(0, bandpass(noise(1.2), fall, 9), 1.5)), 0.7, 0.08)


@effect
def mine_beep():
    return chirp("A6", 0.08)


@effect
def collapse():
    rumble = fade(lowpass(noise(1.9), (420, 90)), 0.08, 1.4)
    slabs = _scatter(5, 0.9, lambda: thump((random.uniform(90, 150), 45), 0.3))
    return reverb(mix(at(0, rumble, 4), at(0, slabs, 0.45), at(0, _rubble(60, 1.6), 1.3)))
