#!/usr/bin/env python3
"""Renders the recipes into content/sounds: all of them, or those named. Needs oggenc (vorbis-tools)."""

import random
import struct
import subprocess
import sys
from multiprocessing import Pool
from pathlib import Path

import effects
import music
from synth import RATE, fade, highpass, normalise

RECIPES = effects.RECIPES | music.RECIPES
OUTPUT = Path(__file__).resolve().parents[2] / "content" / "sounds"

# Every file peaks alike, with room for the encoder's overshoot. How loud each plays is tuned in content/config/audio.yaml.
PEAK = 0.8


def render(name):
    random.seed(name)
    sound = RECIPES[name]()
    if name in effects.RECIPES:
        sound = fade(highpass(sound, 30), attack=0.0005)
    pcm = struct.pack(f"<{len(sound)}h", *(round(x * 32767) for x in normalise(sound, PEAK)))
    subprocess.run(["oggenc", "--quiet", "--raw", "--raw-chan=1", f"--raw-rate={RATE}", "--quality=3", "--serial=1",
                    f"--output={OUTPUT / name}.ogg", "-"], input=pcm, check=True)
    print(f"{name}: {len(sound) / RATE:.2f} s")


if __name__ == "__main__":
    names = sys.argv[1:] or list(RECIPES)
    if unknown := [name for name in names if name not in RECIPES]:
        sys.exit(f"No recipe for {', '.join(unknown)}. There are: {', '.join(RECIPES)}")
    OUTPUT.mkdir(parents=True, exist_ok=True)
    # A fresh process for each sound: instruments cache their noisy notes, which must not depend on what was rendered before.
    with Pool(maxtasksperchild=1) as pool:
        pool.map(render, names, chunksize=1)
