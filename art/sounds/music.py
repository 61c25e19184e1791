"""The menu and battle tunes: sixteen bars of four beats each, played twice with a change of lead.

A bar is eight half-beats. In a melody "-" holds the note and "." rests. In an accompaniment a digit picks a tone
of the bar's chord: 1 the root, 2 the third, 3 the fifth, 4 the octave, "x" the triad. Drums count sixteenths:
"X" is an accent and "x" a light stroke.
"""

from dataclasses import dataclass

from instruments import bass, bell, brass, cymbal, fife, kick, marimba, pluck, shaker, snare, strings
from synth import at, key, looped, mix, reverb


@dataclass(frozen=True)
class Tune:
    beats_per_minute: int
    chords: str
    melody: str
    leads: tuple  # for each pass, the (instrument, semitones up, level) voices that carry the melody
    backing: tuple  # (instrument, lowest root, level, pattern)
    drums: tuple  # (drum, level, pattern, pattern of every fourth bar)

    def __call__(self):
        step = 30 / self.beats_per_minute
        bars = list(zip(self.chords.split(), self.melody.split("|"), strict=True))
        layers, start = [], 0.0
        for voices in self.leads:
            for number, (chord, melody) in enumerate(bars):
                sounds = self._bar(number, chord, melody, voices, step)
                layers += [at(start + time, sound, level) for time, sound, level in sounds]
                start += 8 * step
        return looped(reverb(mix(*layers), 0.22, 1.1), start)

    def _bar(self, number, chord, melody, voices, step):
        for time, note, length in _notes(melody, step):
            for instrument, shift, level in voices:
                yield time, instrument(key(note) + shift, length), level
        for instrument, lowest, level, pattern in self.backing:
            tones = _chord_tones(chord, key(lowest))
            for time, pick, length in _notes(pattern, step):
                for tone in tones[:3] if pick == "x" else [tones[int(pick) - 1]]:
                    yield time, instrument(tone, length), level
        for drum, level, pattern, fill in self.drums:
            for i, stroke in enumerate(fill if number % 4 == 3 else pattern):
                if stroke != ".":
                    yield i * step / 2, drum(), level if stroke == "X" else level * 0.45
        if number % 8 == 0:
            yield 0, cymbal(), 0.08


def _notes(bar, step):
    marks = bar.split()
    if len(marks) != 8:
        raise ValueError(f"a bar needs eight half-beats: {bar}")
    for i, mark in enumerate(marks):
        if mark not in "-.":
            held = next((n for n, later in enumerate(marks[i + 1:]) if later != "-"), 7 - i)
            yield i * step, mark, (held + 0.92) * step


def _chord_tones(chord, lowest):
    root = lowest + (key(chord.removesuffix("m") + "0") - lowest) % 12
    return root, root + (3 if chord.endswith("m") else 4), root + 7, root + 12


RECIPES = {
    "menu-parade": Tune(
        104,
        chords="C F C G  C F G C  Am Em F C  F C Dm G",
        melody="""E5 - G5 - C5 - D5 E5 | F5 - A5 - A5 - G5 F5 | E5 - G5 E5 C5 - E5 - | D5 - - - G4 - . . |
                  E5 - G5 - C5 - D5 E5 | F5 - A5 - C6 - B5 A5 | G5 - F5 D5 B4 - D5 - | C5 - - - - - . . |
                  A5 - - G5 E5 - C5 - | B4 - E5 - G5 - - - | A5 - - G5 F5 - A5 - | G5 - E5 - C5 - - . |
                  A4 C5 F5 - A5 - G5 F5 | G5 - E5 - C5 - D5 E5 | F5 - E5 D5 A4 - D5 - | D5 - - - G4 A4 B4 D5""",
        leads=([(marimba, 0, 0.5)], [(fife, 0, 0.4), (bell, 12, 0.08)]),
        backing=((bass, "E2", 0.36, "1 - . . 3 - . ."), (pluck, "F3", 0.13, ". . x . . . x ."),
                 (strings, "F3", 0.07, "x - - - - - - -")),
        drums=((kick, 0.2, "X.......x.......", "X.......x......."), (snare, 0.13, "....x.......x.xx", "....x...x.xxX.x."),
               (shaker, 0.1, "x.X.x.X.x.X.x.X.", "x.X.x.X.x.X.x.X."))),
    "menu-campfire": Tune(
        88,
        chords="F Dm Bb C  F Am Bb F  Bb C Am Dm  Gm F Bb C",
        melody="""A4 - C5 - F5 - - G5 | A5 - - F5 D5 - - - | D5 - F5 - Bb5 - A5 F5 | G5 - - - - - . . |
                  A4 - C5 - F5 - - G5 | A5 - C6 - E5 - - - | D5 - F5 - G5 - F5 D5 | F5 - - - - - . . |
                  Bb5 - - A5 F5 - D5 - | E5 - G5 - C6 - - - | C6 - - A5 E5 - G5 - | F5 - E5 F5 D5 - - . |
                  D5 - G5 - Bb5 - A5 G5 | A5 - F5 - C5 - - - | D5 - F5 - G5 - F5 - | E5 - - - C5 - . .""",
        leads=([(fife, 0, 0.36)], [(bell, 0, 0.36), (fife, -12, 0.16)]),
        backing=((bass, "E2", 0.3, "1 - - - - . 3 -"), (pluck, "F3", 0.2, "1 3 4 3 2 3 4 3"),
                 (strings, "A3", 0.08, "x - - - - - - -")),
        drums=((kick, 0.14, "X.........x.....", "X.........x....."), (shaker, 0.09, "..x.X.x...x.X.x.", "..x.X.x...x.X.xx"))),
    "battle-advance": Tune(
        132,
        chords="Dm Dm Bb C  Dm Dm Bb A  Gm Dm Bb F  Gm Dm Bb A",
        melody="""D4 - - A4 A4 - G4 A4 | F4 - E4 F4 D4 - - . | F4 - - Bb4 Bb4 - A4 Bb4 | G4 - E4 - C4 - - . |
                  D4 - - A4 A4 - G4 A4 | D5 - C5 D5 A4 - - . | Bb4 - A4 G4 F4 - G4 - | A4 - - - - - . . |
                  Bb4 - - C5 D5 - Bb4 - | A4 - - F4 D4 - F4 A4 | Bb4 - - C5 D5 - F5 - | C5 - - A4 F4 - - . |
                  G4 - Bb4 - D5 - C5 Bb4 | A4 - D5 - F5 - E5 D5 | D5 - Bb4 - F4 - G4 - | A4 - C#5 - E5 - A4 .""",
        leads=([(brass, 0, 0.5)], [(fife, 12, 0.3), (brass, 0, 0.3)]),
        backing=((bass, "E2", 0.36, "1 . 1 1 3 . 1 3"), (pluck, "F3", 0.13, ". x . x . x . x"),
                 (strings, "A3", 0.07, "x - - - - - - -")),
        drums=((kick, 0.32, "X.......X.x.....", "X.......X...X..."), (snare, 0.26, "..xxX...x.xxX.x.", "..xxX.x.XxxxXxXx"),
               (shaker, 0.1, "X.x.X.x.X.x.X.x.", "X.x.X.x.X.x.X.x."))),
    "battle-charge": Tune(
        144,
        chords="Em C G D  Em C Am B  C D G Em  C D B B",
        melody="""E4 . E4 G4 B4 - A4 G4 | E4 - G4 - C5 - - . | B4 . B4 C5 D5 - B4 G4 | A4 - F#4 - D4 - - . |
                  E4 . E4 G4 B4 - A4 G4 | E4 - G4 - C5 - D5 E5 | E5 - C5 - A4 - C5 - | B4 - - - - - . . |
                  E5 - - C5 G4 - C5 E5 | D5 - - A4 F#4 - A4 D5 | D5 - B4 - G4 - A4 B4 | G4 - F#4 G4 E4 - - . |
                  G4 - C5 - E5 - D5 C5 | A4 - D5 - F#5 - E5 D5 | D#5 - - - B4 - F#4 - | B4 . B4 . A4 G4 F#4 D#4""",
        leads=([(brass, 0, 0.42), (marimba, 12, 0.14)], [(fife, 12, 0.3), (marimba, 0, 0.3)]),
        backing=((bass, "E2", 0.34, "1 1 4 1 1 4 1 3"), (pluck, "G3", 0.17, "4 3 1 4 3 1 4 3"),
                 (strings, "G3", 0.08, "x - - - - - - -")),
        drums=((kick, 0.32, "X.....x.X.......", "X.....x.X...X..."), (snare, 0.26, "....X..x....X.xx", "....X..xX.xxXxXx"),
               (shaker, 0.11, "x.X.x.X.x.X.x.X.", "x.X.x.X.x.X.x.X."))),
}
