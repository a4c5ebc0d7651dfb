#!/usr/bin/env python3
"""Makes the Ogg files under content/audio/ from the text in content/audio/sources/, content/text/story.json and the
stand-in records of the extra levels in content/text/json/extras/.

Each Ogg file carries a fingerprint of its source, so only the clips whose source has changed are made again.
"""

import argparse
import hashlib
import json
import os
import re
import subprocess
import sys
import tempfile
from concurrent.futures import ThreadPoolExecutor
from dataclasses import dataclass
from fnmatch import fnmatch
from fractions import Fraction
from pathlib import Path

CONTENT = Path(__file__).resolve().parents[2] / "content"
AUDIO = CONTENT / "audio"
SOURCES = AUDIO / "sources"
SOUNDFONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"

RATE = 44100
SPEECH_LUFS = -18  # as heard from two speakers; the one channel alone measures 3 less
MUSIC_LUFS = SPEECH_LUFS - 8
EFFECT_DB = -21  # the loudest tenth of a second
CEILING_DB = -3  # leaves room for the music underneath
CLIPPING_DB = -0.5
SILENCE_DB = -60

# General MIDI programs, counted from 0. In effects.txt a bare number will do for any other.
INSTRUMENTS = {
    "celesta": 8, "glockenspiel": 9, "music-box": 10, "vibraphone": 11, "marimba": 12, "xylophone": 13, "bells": 14,
    "bass": 32, "pizzicato": 45, "harp": 46, "timpani": 47, "trumpet": 56, "horn": 60, "oboe": 68, "bassoon": 70,
    "clarinet": 71, "flute": 73, "ocarina": 79, "kalimba": 108, "agogo": 113, "woodblock": 115, "birds": 123,
}


class SoundError(Exception):
    """A source is wrong, or a tool made something unfit to play."""


def run(*command, stdin=""):
    """Runs a tool and returns all that it printed."""
    try:
        result = subprocess.run([str(word) for word in command], input=stdin, stdout=subprocess.PIPE, stderr=subprocess.STDOUT,
                                encoding="utf-8", errors="replace")
    except FileNotFoundError:
        raise SoundError(f"{command[0]} is not installed: see docs/content.md") from None
    if result.returncode != 0:
        raise SoundError(f"{command[0]} failed: {result.stdout.strip()}")
    return result.stdout


def sox(inputs, target, effects=""):
    """Mixes the inputs (or starts from nothing) and applies the effects. Noise is the same on every run."""
    sources = [word for path in inputs for word in ("-v", 1, path)] or ["-r", RATE, "-n"]
    mix = ["-m"] if len(inputs) > 1 else []
    if "clipped" in run("sox", "-R", *mix, *sources, "-b", 32, target, *effects.split()):
        raise SoundError(f"clips in '{effects}'")
    return target


def measure(path, statistic, weighting=""):
    """One figure of sox's statistics, such as 'Pk lev dB'."""
    report = run("sox", path, "-n", *weighting.split(), "stats", "-w", 0.1)
    found = re.search(rf"^{statistic}\s+(\S+)", report, re.MULTILINE)
    if not found:
        raise SoundError("is empty")
    return float(found[1])


def peak(path):
    level = measure(path, "Pk lev dB")
    if level < SILENCE_DB:
        raise SoundError("is silent")
    return level


def loudness(path):
    report = run("ffmpeg", "-nostats", "-i", path, "-af", "ebur128=dualmono=true", "-f", "null", "-")
    return float(re.findall(r"I:\s+(\S+) LUFS", report)[-1])


def amplify(path, decibels):
    """Changes the level, stopping short where the peak would pass the ceiling."""
    return sox([path], path.with_stem(path.stem + "-level"), f"gain {min(decibels, CEILING_DB - peak(path)):.2f}")


def perform(abc, target):
    """Plays a tune on the sampled instruments, dry. A bar of the wrong length is an error."""
    score, midi = target.with_suffix(".abc"), target.with_suffix(".mid")
    score.write_text(abc, encoding="utf-8")
    complaints = re.findall(r"^(?:Error|Warning).*", run("abc2midi", score, "-o", midi), re.MULTILINE)
    if complaints:
        raise SoundError("; ".join(complaints))
    run("fluidsynth", "-niq", "-R", 0, "-C", 0, "-g", 0.4, "-r", RATE, "-O", "s32", "-o", "synth.dynamic-sample-loading=1",
        "-F", target, SOUNDFONT, midi)
    return target


@dataclass(frozen=True)
class Layer:
    """One line of effects.txt."""

    level: float
    instrument: str
    recipe: str

    def render(self, work):
        work.mkdir()
        if self.instrument == "sox":
            sound = sox([], work / "sound.wav", self.recipe)
        else:
            notes, _, effects = self.recipe.partition("|")
            program = INSTRUMENTS.get(self.instrument, self.instrument)
            abc = f"X:1\nM:none\nL:1/16\nQ:1/4=150\nK:C\n%%MIDI program {program}\n%%MIDI beat 90 90 90 1\n{notes}\n"
            sound = sox([perform(abc, work / "notes.wav")], work / "sound.wav", f"remix - gain -n -12 {effects}")
        as_heard = measure(sound, "RMS Pk dB", "gain -6 highpass 100 treble 4 1500 pad 0.5 0.5") + 6
        return amplify(sound, EFFECT_DB + self.level - as_heard)


@dataclass(frozen=True)
class Effect:
    layers: tuple[Layer, ...]
    quality = 3

    def render(self, work):
        layers = [layer.render(work / str(index)) for index, layer in enumerate(self.layers)]
        trim_tail = "reverse silence 1 0.002 -66d fade t 0.01 reverse"
        return amplify(sox(layers, work / "mix.wav", f"highpass 40 {trim_tail} fade t 0.001"), 0)


@dataclass(frozen=True)
class Speech:
    text: str
    quality = 3

    def render(self, work):
        raw = work / "raw.wav"
        run("text2wave", "-eval", "(voice_msu_ru_nsh_clunits)", "-o", raw, stdin=self.text + "\n")
        # The synthesiser gives up without a word of complaint on signs that it does not know.
        syllables = len(re.findall("[аеёиоуыэюя]", self.text.lower()))
        if not raw.exists() or not raw.stat().st_size or measure(raw, "Length s") < 0.12 * syllables:
            raise SoundError(f"was not read to the end: {self.text}")
        warmth = "highpass 70 equalizer 200 1q 1.5 equalizer 3000 1q 2 compand 0.005,0.12 6:-60,-60,-30,-27,0,-14 0 -60 0.005"
        trim = "silence 1 0.01 -55d reverse silence 1 0.01 -55d fade t 0.02 reverse fade t 0.005 pad 0.05 0.2"
        voice = sox([raw], work / "voice.wav", f"gain -6 tempo -s 0.94 {warmth} {trim} rate 22050")
        return amplify(voice, SPEECH_LUFS - loudness(voice))


@dataclass(frozen=True)
class Tune:
    abc: str
    loops: bool
    quality = 2

    def seconds(self):
        """The written length. Every bar is written out, and ends in a bar line."""
        voices = re.split(r"^V:.*", re.sub(r"%.*", "", self.abc), flags=re.MULTILINE)[1:]
        bars = [voice.count("|") for voice in voices]
        if len(set(bars)) != 1:
            raise SoundError(f"needs voices of one length, but their bars number {bars}")
        metre = re.search(r"^M:(\d+/\d+)", self.abc, re.MULTILINE)
        tempo = re.search(r"^Q:(\d+/\d+)=(\d+)", self.abc, re.MULTILINE)
        if not metre or not tempo:
            raise SoundError("needs a metre and a tempo, such as M:4/4 and Q:1/4=120")
        return bars[0] * Fraction(metre[1]) / Fraction(tempo[1]) * 60 / int(tempo[2])

    def render(self, work):
        length = round(self.seconds() * RATE)
        played = sox([perform(self.abc, work / "dry.wav")], work / "wet.wav", "pad 0 4 highpass 45 reverb 45 60 70 80 12 -4")
        if self.loops:
            # What rings on after the last bar is laid over the first, so the end runs straight into the start.
            tail = sox([played], work / "tail.wav", f"trim {length}s")
            music = sox([played, tail], work / "music.wav", f"trim 0 {length}s")
        else:
            music = sox([played], work / "music.wav", f"fade h 0 {length}s 0.8")
        return amplify(music, MUSIC_LUFS - loudness(music))


def read_table(name, columns):
    """The rows of a source file: columns parted by blanks, the last of which takes the rest of the line."""
    for number, line in enumerate((SOURCES / name).read_text(encoding="utf-8").splitlines(), 1):
        if line.strip() and not line.startswith("#"):
            row = line.strip().split(maxsplit=columns - 1)
            if len(row) != columns:
                raise SoundError(f"{name}:{number}: expected {columns} columns")
            yield row


def effects():
    layers = {}
    for name, level, instrument, recipe in read_table("effects.txt", 4):
        layers.setdefault(name, []).append(Layer(float(level), instrument, recipe))
    return {f"effects/{name}": Effect(tuple(lines)) for name, lines in layers.items()}


def speeches():
    texts = {f"dictor/{name}": text for name, text in read_table("dictor.txt", 2)}
    for level in json.loads((CONTENT / "text" / "story.json").read_text(encoding="utf-8"))["levels"]:
        for part in ("intro", "finish", "fail"):
            texts[f"sounds/{level['id'].replace('-', '').lower()}-text-{part}"] = level[part]["ru"]
    for path in sorted((CONTENT / "text" / "json" / "extras").glob("*.json")):
        level = json.loads(path.read_text(encoding="utf-8"))
        for part in ("intro", "finish", "fail"):
            texts[f"sounds/{level['id'].replace('-', '').lower()}-text-{part}"] = level[f"txt_{part}"]["ru"]
    stresses = {word.replace("+", ""): word for line, in read_table("stresses.txt", 1) for word in line.split(", ")}
    return {name: Speech(pronounce(text, stresses)) for name, text in texts.items()}


def pronounce(text, stresses):
    """Turns a text from the screen into one for the synthesiser: stresses marked, dashes as pauses, no quotation marks."""
    def stressed(match):
        word = match[0]
        marked = stresses.get(word.lower())
        if not marked:
            return word
        return (marked.capitalize() if word.istitle() else marked).replace("-", " ")

    text = re.sub(r"\s+[-—]\s+", ", ", re.sub('[«»"]', "", text))
    for phrase in sorted(entry for entry in stresses if " " in entry):
        text = text.replace(phrase, stresses[phrase])
    return re.sub(r"[\w+]+(?:-[\w+]+)*", stressed, text)


def tunes():
    return {f"music/{path.stem}": Tune(path.read_text(encoding="utf-8"), loops=not path.stem.startswith("movie-"))
            for path in sorted((SOURCES / "music").glob("*.abc"))}


def fingerprint(clip):
    return "SOURCE=" + hashlib.sha256(repr(clip).encode()).hexdigest()[:16]


def is_current(name, clip):
    path = AUDIO / f"{name}.ogg"
    return path.exists() and fingerprint(clip).encode() in path.read_bytes()


def make(name, clip):
    """Makes one clip, and says how it went. A clip that fails leaves the old file as it was."""
    try:
        with tempfile.TemporaryDirectory() as folder:
            work = Path(folder)
            master, ogg = work / "master.wav", work / "clip.ogg"
            run("sox", "-R", clip.render(work), "-b", 16, master)
            run("oggenc", "-Q", "-q", clip.quality, "--serial", 1, "-c", fingerprint(clip), "-o", ogg, master)
            level, seconds = peak(ogg), measure(ogg, "Length s")
            if level > CLIPPING_DB:
                raise SoundError("clips")
            target = AUDIO / f"{name}.ogg"
            target.parent.mkdir(exist_ok=True)
            target.write_bytes(ogg.read_bytes())
    except SoundError as error:
        print(f"{name}: {error}", file=sys.stderr)
        return False
    print(f"{name:32}{seconds:6.2f} s, peak {level:5.1f} dB")
    return True


def select(clips, patterns):
    chosen = {}
    for pattern in patterns:
        names = [name for name in clips if fnmatch(name, pattern) or fnmatch(name, f"*/{pattern}")]
        if not names:
            raise SoundError(f"no clip is called {pattern}")
        chosen |= {name: clips[name] for name in names}
    return chosen


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("names", nargs="*", default=["*"], help="clips to make, such as tap or 'music/*' (default: all)")
    parser.add_argument("--force", action="store_true", help="make them even if their source is unchanged")
    options = parser.parse_args()
    try:
        clips = select(tunes() | speeches() | effects(), options.names)
    except SoundError as error:
        sys.exit(str(error))
    due = {name: clip for name, clip in clips.items() if options.force or not is_current(name, clip)}
    with ThreadPoolExecutor(os.cpu_count()) as pool:
        results = list(pool.map(make, due, due.values()))
    print(f"{sum(results)} made, {len(clips) - len(due)} up to date, {results.count(False)} failed")
    sys.exit(0 if all(results) else 1)


if __name__ == "__main__":
    main()
