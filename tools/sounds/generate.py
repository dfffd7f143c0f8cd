#!/usr/bin/env python3
"""Synthesises the game's music and sound effects into assets/sounds/.

Standard library only, with fixed seeds, so every run writes the same samples.
Each sound is set to its loudness target (see loudness.py and the README) and
then checked for headroom. The music is written as WAV first and, when oggenc
is on the PATH, encoded to Ogg Vorbis with a fixed stream serial so that the
encoded file is repeatable too.
"""

import argparse
import functools
import math
import os
import random
import shutil
import struct
import subprocess
import sys
import tempfile
import wave

import loudness

RATE = 44100
SEED = 1977
TAU = 2.0 * math.pi

# Loudness targets in LUFS: effects by their loudest 400 ms, the music by its integrated loudness.
EFFECT_LUFS = -16.0
# A click is the most frequent sound of all; it only has to be felt.
CLICK_LUFS = -22.0
# A failed merge is the player trying things: a quiet "not quite", well under the effects.
ERROR_LUFS = -23.0
# Clearly under the effects, so that every effect reads over it.
MUSIC_LUFS = -26.0

# No sample may come closer to full scale than this, whatever its loudness target asks.
EFFECT_CEILING_DB = -1.5
# The Ogg encoder overshoots a little, so the music keeps more room.
MUSIC_CEILING_DB = -3.0

TEMPO_BPM = 100.0
BEAT = 60.0 / TEMPO_BPM
BEATS_PER_BAR = 4


def note(name):
    """Frequency of a note such as 'C4', 'F#3' or 'Bb5' (A4 = 440 Hz)."""
    steps = {"C": -9, "D": -7, "E": -5, "F": -4, "G": -2, "A": 0, "B": 2}
    semis = steps[name[0]]
    rest = name[1:]
    if rest[0] == "#":
        semis += 1
        rest = rest[1:]
    elif rest[0] == "b":
        semis -= 1
        rest = rest[1:]
    semis += (int(rest) - 4) * 12
    return 440.0 * 2.0 ** (semis / 12.0)


SCALE = ("C", "D", "E", "F", "G", "A", "B")


def degree_shift(name, steps):
    """The note `steps` scale degrees of C major away from a natural note: ('E5', -2) is 'C5'."""
    index = SCALE.index(name[0]) + int(name[-1]) * 7 + steps
    return SCALE[index % 7] + str(index // 7)


def octave(name, shift):
    return name[:-1] + str(int(name[-1]) + shift)


# --- building blocks -------------------------------------------------------


def adsr(t, length, attack, release):
    """Linear attack, sustain, then a raised-cosine release after `length`."""
    if t < attack:
        return t / attack
    if t < length:
        return 1.0
    if t < length + release:
        return 0.5 * (1.0 + math.cos(math.pi * (t - length) / release))
    return 0.0


@functools.lru_cache(maxsize=None)
def partials_voice(freq, seconds, partials, attack=0.003):
    """Sum of decaying sine partials: (ratio, amplitude, decay seconds). Cached: the score repeats notes."""
    count = int(seconds * RATE)
    out = [0.0] * count
    for ratio, amp, decay in partials:
        step = TAU * freq * ratio / RATE
        if freq * ratio > RATE * 0.45:
            continue
        for i in range(count):
            out[i] += amp * math.exp(-i / RATE / decay) * math.sin(step * i)
    attack_n = max(1, int(attack * RATE))
    for i in range(min(attack_n, count)):
        out[i] *= i / attack_n
    # Whatever still rings at the end is faded, never cut.
    fade_n = min(count, int(0.25 * count))
    for i in range(fade_n):
        out[count - 1 - i] *= 0.5 * (1.0 - math.cos(math.pi * i / fade_n))
    return tuple(out)


def marimba(freq, seconds=0.9):
    return partials_voice(freq, seconds, ((1.0, 1.0, 0.32), (3.93, 0.22, 0.045), (9.2, 0.05, 0.015)))


def kalimba(freq, seconds=1.2):
    return partials_voice(freq, round(seconds, 3), ((1.0, 1.0, 0.55), (2.0, 0.28, 0.25), (3.0, 0.08, 0.12), (5.4, 0.07, 0.04)))


def bell(freq, seconds=0.5):
    return partials_voice(freq, seconds, ((1.0, 1.0, 0.18), (2.76, 0.3, 0.07), (5.4, 0.12, 0.03)), attack=0.002)


def soft_mallet(freq, seconds=0.5):
    """A felt mallet on a wooden bar: a round fundamental, a faint octave, a slow attack."""
    return partials_voice(freq, seconds, ((1.0, 1.0, 0.16), (2.0, 0.12, 0.05)), attack=0.008)


@functools.lru_cache(maxsize=None)
def pad(freq, length, release=0.9):
    """Soft chorus of three slightly detuned rounded tones, darkened."""
    seconds = length + release
    count = int(seconds * RATE)
    out = [0.0] * count
    for cents in (-7.0, 0.0, 7.0):
        f = freq * 2.0 ** (cents / 1200.0)
        phase_step = TAU * f / RATE
        for i in range(count):
            p = phase_step * i
            out[i] += math.sin(p) + 0.22 * math.sin(2 * p) + 0.08 * math.sin(3 * p)
    for i in range(count):
        t = i / RATE
        wobble = 1.0 + 0.12 * math.sin(TAU * 0.5 * t)
        out[i] *= adsr(t, length, 0.45, release) * wobble / 3.0
    return tuple(lowpass(out, 1800.0))


@functools.lru_cache(maxsize=None)
def bass(freq, length):
    release = 0.12
    count = int((length + release) * RATE)
    step = TAU * freq / RATE
    out = [0.0] * count
    for i in range(count):
        t = i / RATE
        body = math.sin(step * i) + 0.3 * math.sin(2 * step * i) * math.exp(-t / 0.15)
        out[i] = body * adsr(t, length, 0.012, release) * (0.55 + 0.45 * math.exp(-t / 0.4))
    return tuple(out)


@functools.lru_cache(maxsize=None)
def kick():
    count = int(0.3 * RATE)
    out = [0.0] * count
    phase = 0.0
    for i in range(count):
        t = i / RATE
        phase += TAU * (48.0 + 70.0 * math.exp(-t / 0.025)) / RATE
        out[i] = math.sin(phase) * math.exp(-t / 0.09) * min(1.0, t / 0.002)
    return tuple(out)


def noise_burst(rng, seconds, decay, brightness):
    """Noise that has had its lows removed by subtracting a one-pole low-pass."""
    count = int(seconds * RATE)
    out = [0.0] * count
    low = 0.0
    for i in range(count):
        t = i / RATE
        x = rng.uniform(-1.0, 1.0)
        low += brightness * (x - low)
        out[i] = (x - low) * math.exp(-t / decay) * min(1.0, t / 0.001)
    return out


def snap(rng):
    """A soft finger-snap: band of noise with a little tonal body."""
    burst = lowpass(noise_burst(rng, 0.18, 0.035, 0.25), 5000.0)
    step = TAU * 190.0 / RATE
    for i in range(len(burst)):
        burst[i] = 0.6 * burst[i] + 0.4 * math.sin(step * i) * math.exp(-i / RATE / 0.03)
    return burst


def lowpass(samples, cutoff, state=0.0):
    coeff = 1.0 - math.exp(-TAU * cutoff / RATE)
    out = [0.0] * len(samples)
    y = state
    for i, x in enumerate(samples):
        y += coeff * (x - y)
        out[i] = y
    return out


class Reverb:
    """Small comb-and-all-pass room; `offset` spreads the two stereo sides."""

    COMBS = (1116, 1188, 1277, 1356)
    ALLPASSES = (556, 441)

    def __init__(self, offset, feedback=0.78, damp=0.35):
        self._combs = [[0.0] * (d + offset) for d in self.COMBS]
        self._comb_pos = [0] * len(self.COMBS)
        self._comb_low = [0.0] * len(self.COMBS)
        self._alls = [[0.0] * (d + offset) for d in self.ALLPASSES]
        self._all_pos = [0] * len(self.ALLPASSES)
        self._feedback = feedback
        self._damp = damp

    def process(self, samples):
        out = [0.0] * len(samples)
        for n, x in enumerate(samples):
            out[n] = self._allpass(self._comb(x))
        return out

    def _comb(self, x):
        total = 0.0
        for k, buf in enumerate(self._combs):
            pos = self._comb_pos[k]
            y = buf[pos]
            self._comb_low[k] = y + self._damp * (self._comb_low[k] - y)
            buf[pos] = x + self._feedback * self._comb_low[k]
            self._comb_pos[k] = (pos + 1) % len(buf)
            total += y
        return total * 0.25

    def _allpass(self, x):
        for k, buf in enumerate(self._alls):
            pos = self._all_pos[k]
            delayed = buf[pos]
            buf[pos] = x + 0.5 * delayed
            x = delayed - 0.5 * buf[pos]
            self._all_pos[k] = (pos + 1) % len(buf)
        return x


# --- mixing helpers --------------------------------------------------------


def mix_into(target, samples, start, gain=1.0, wrap=False):
    """Adds `samples` at `start`; with `wrap`, whatever runs past the end starts again at the front."""
    length = len(target)
    while samples:
        if wrap:
            start %= length
        elif start >= length:
            return
        n = min(len(samples), length - start)
        target[start:start + n] = [a + gain * b for a, b in zip(target[start:start + n], samples[:n])]
        if not wrap:
            return
        samples = samples[n:]
        start += n


def fade_edges(samples, fade_in=0.002, fade_out=0.02):
    n_in = int(fade_in * RATE)
    n_out = int(fade_out * RATE)
    for i in range(min(n_in, len(samples))):
        samples[i] *= i / n_in
    for i in range(min(n_out, len(samples))):
        samples[-1 - i] *= i / n_out


def peak_db(channels):
    peak = max(max(abs(s) for s in ch) for ch in channels)
    return 20.0 * math.log10(peak)


def scale(channels, db):
    gain = 10.0 ** (db / 20.0)
    for ch in channels:
        for i in range(len(ch)):
            ch[i] *= gain


def set_loudness(name, channels, measured, target, ceiling_db):
    """Brings the sound to its target loudness; a sound whose peaks would pass the ceiling stops there and says so."""
    gain = target - measured
    room = ceiling_db - peak_db(channels)
    if gain > room:
        print(f"{name}: held {gain - room:.1f} dB under its target by its peaks", file=sys.stderr)
        gain = room
    scale(channels, gain)


def write_wav(path, channels):
    frames = bytearray()
    for frame in zip(*channels):
        for s in frame:
            frames += struct.pack("<h", int(round(max(-1.0, min(1.0, s)) * 32767)))
    with wave.open(path, "wb") as out:
        out.setnchannels(len(channels))
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(bytes(frames))


def room(samples, wet, offset=0):
    """Adds a short room tail after the dry sound."""
    padded = list(samples) + [0.0] * int(0.6 * RATE)
    tail = Reverb(offset, feedback=0.72).process(padded)
    return [d + wet * w for d, w in zip(padded, tail)]


def trim_silence(samples, floor=1e-4):
    end = len(samples)
    while end > 0 and abs(samples[end - 1]) < floor:
        end -= 1
    return samples[:end]


def finish(samples, seconds, wet=0.18, fade_out=0.04):
    """Room tail, cut to length, edges faded so nothing clicks."""
    out = trim_silence(room(samples, wet))[: int(seconds * RATE)]
    fade_edges(out, fade_out=fade_out)
    return out


def canvas(seconds):
    return [0.0] * int(seconds * RATE)


def sparkle(out, rng, names, start, spacing, jitter, seconds, gain):
    """Bells one after another from `start` seconds, each a little early or late; `gain` may fall off by index."""
    for k, name in enumerate(names):
        at_sample = int((start + spacing * k + rng.uniform(0.0, jitter)) * RATE)
        mix_into(out, bell(note(name), seconds), at_sample, gain=gain(k) if callable(gain) else gain)


# --- effects ---------------------------------------------------------------


def merge_effect(rng):
    """A rising bloop and a few high tinkles on top."""
    out = canvas(0.6)
    phase = 0.0
    for i in range(len(out)):
        t = i / RATE
        freq = 380.0 * (1.0 + 1.6 * (1.0 - math.exp(-t / 0.045)))
        phase += TAU * freq / RATE
        env = min(1.0, t / 0.004) * math.exp(-t / 0.07)
        out[i] = env * (math.sin(phase) + 0.25 * math.sin(2 * phase))
    sparkle(out, rng, ("E6", "G6", "C7"), 0.045, 0.04, 0.006, 0.25, lambda k: 0.22 - 0.04 * k)
    return finish(out, 0.38)


def error_effect():
    """Two felt-mallet notes a third apart, falling: a shrug, not an alarm. No buzz, no grit."""
    out = canvas(0.5)
    for start, name, gain in ((0.0, "E4", 1.0), (0.11, "C4", 0.8)):
        mix_into(out, soft_mallet(note(name), 0.3), int(start * RATE), gain=gain)
    return finish(lowpass(out, 2000.0), 0.3, wet=0.1, fade_out=0.06)


def win_effect(rng):
    """Rising arpeggio into a held major chord with a twinkling top."""
    out = canvas(2.0)
    arpeggio = ("C5", "E5", "G5", "C6", "E6")
    for k, name in enumerate(arpeggio):
        mix_into(out, kalimba(note(name), 1.2), int(0.085 * k * RATE), gain=0.5)
    chord_start = int(0.085 * len(arpeggio) * RATE)
    for name in ("C4", "G4", "C5", "E5", "G5"):
        mix_into(out, brass_swell(note(name), 0.7), chord_start, gain=0.16)
    top = ("C7", "G6", "E7", "D7", "G7", "C7", "E7")
    sparkle(out, rng, top, chord_start / RATE, 0.06, 0.02, 0.35, lambda k: 0.12 * (1.0 - k / len(top)))
    return finish(out, 1.9, wet=0.22, fade_out=0.25)


def brass_swell(freq, length):
    release = 0.45
    count = int((length + release) * RATE)
    out = [0.0] * count
    p = 0.0
    for i in range(count):
        t = i / RATE
        vibrato = 1.0 + 0.004 * math.sin(TAU * 5.5 * t) * min(1.0, t / 0.3)
        p += TAU * freq * vibrato / RATE
        tone = math.sin(p) + 0.35 * math.sin(2 * p) + 0.15 * math.sin(3 * p) + 0.06 * math.sin(4 * p)
        out[i] = tone * adsr(t, length, 0.04, release)
    return out


def discovery_effect(rng):
    """Something new: a quick upward kalimba figure (G5, C6, E6) under a shimmer of bells."""
    out = canvas(1.2)
    for k, name in enumerate(("G5", "C6", "E6")):
        mix_into(out, kalimba(note(name), 0.8), int(0.07 * k * RATE), gain=0.45)
    sparkle(out, rng, ("G6", "E6", "C7", "G6", "E7"), 0.2, 0.045, 0.01, 0.3, 0.09)
    return finish(out, 0.85, wet=0.25, fade_out=0.2)


def era_effect(rng):
    """A new age: a horn call (C5, G5, C6) that lands on a full chord, with a bell peal at the top."""
    out = canvas(2.6)
    for start, name, length in ((0.0, "C5", 0.16), (0.18, "G5", 0.16), (0.36, "C6", 0.9)):
        mix_into(out, brass_swell(note(name), length), int(start * RATE), gain=0.3)
    for name in ("C3", "G3", "C4", "E4", "G4"):
        mix_into(out, brass_swell(note(name), 0.9), int(0.36 * RATE), gain=0.13)
    mix_into(out, list(kick()), int(0.36 * RATE), gain=0.5)
    sparkle(out, rng, ("C7", "G6", "E6", "C7", "G7"), 0.42, 0.09, 0.015, 0.5, 0.1)
    return finish(out, 2.2, wet=0.3, fade_out=0.4)


def campaign_effect(rng):
    """The whole journey done: two rising arpeggios, a held chord that swells, a long falling sparkle."""
    out = canvas(4.2)
    for k, name in enumerate(("C5", "E5", "G5", "C6", "F5", "A5", "C6", "F6")):
        mix_into(out, kalimba(note(name), 1.0), int(0.1 * k * RATE), gain=0.4)
    chord_at = int(0.85 * RATE)
    for name in ("C3", "G3", "C4", "E4", "G4", "C5", "E5"):
        mix_into(out, brass_swell(note(name), 1.6), chord_at, gain=0.1)
    mix_into(out, list(kick()), chord_at, gain=0.5)
    for name in ("C4", "G4", "E5"):
        mix_into(out, list(pad(note(name), 2.0)), chord_at, gain=0.25)
    cascade = ("C8", "G7", "E7", "C7", "G6", "E6", "C6", "G7", "E7", "C7")
    sparkle(out, rng, cascade, chord_at / RATE, 0.08, 0.02, 0.6, 0.1)
    return finish(out, 3.6, wet=0.32, fade_out=0.8)


def click_effect(rng):
    """A button: a tiny wooden tick, a short pitched knock with a breath of noise."""
    out = canvas(0.08)
    for i in range(len(out)):
        t = i / RATE
        out[i] = math.sin(TAU * 1250.0 * t) * math.exp(-t / 0.009) * min(1.0, t / 0.0007)
    mix_into(out, lowpass(noise_burst(rng, 0.02, 0.004, 0.4), 6000.0), 0, gain=0.25)
    return finish(out, 0.06, wet=0.05, fade_out=0.015)


def swish(rng, seconds, high, low, decay):
    """Noise through a two-pole low-pass whose cut-off slides from `high` to `low`: the air of something moving."""
    out = canvas(seconds)
    y1 = y2 = 0.0
    for i in range(len(out)):
        t = i / RATE
        cutoff = low + (high - low) * math.exp(-t / decay)
        coeff = 1.0 - math.exp(-TAU * cutoff / RATE)
        y1 += coeff * (rng.uniform(-1.0, 1.0) - y1)
        y2 += coeff * (y1 - y2)
        swell = math.sin(math.pi * min(1.0, t / seconds))
        out[i] = y2 * swell
    return out


def bin_effect(rng):
    """Into the bin: a falling swish and a soft, low lid thump."""
    out = canvas(0.6)
    mix_into(out, swish(rng, 0.22, 3500.0, 500.0, 0.08), 0, gain=0.7)
    thump = canvas(0.25)
    phase = 0.0
    for i in range(len(thump)):
        t = i / RATE
        phase += TAU * (90.0 + 90.0 * math.exp(-t / 0.02)) / RATE
        thump[i] = math.sin(phase) * math.exp(-t / 0.06) * min(1.0, t / 0.002)
    mix_into(out, thump, int(0.17 * RATE), gain=0.8)
    mix_into(out, list(soft_mallet(note("G3"), 0.2)), int(0.17 * RATE), gain=0.3)
    return finish(out, 0.42, wet=0.12, fade_out=0.08)


def reset_effect(rng):
    """The desk swept clean: a broad swish and three quick falling mallet notes."""
    out = canvas(0.8)
    mix_into(out, swish(rng, 0.45, 4000.0, 700.0, 0.2), 0, gain=0.55)
    for k, name in enumerate(("G5", "E5", "C5")):
        mix_into(out, list(marimba(note(name), 0.4)), int((0.08 + 0.08 * k) * RATE), gain=0.4)
    return finish(out, 0.6, wet=0.15, fade_out=0.1)


def hint_effect(rng):
    """A hint coming up: two soft bells a fifth apart and a rising glint."""
    out = canvas(1.0)
    mix_into(out, list(bell(note("E6"), 0.6)), 0, gain=0.5)
    mix_into(out, list(bell(note("B6"), 0.6)), int(0.12 * RATE), gain=0.4)
    sparkle(out, rng, ("E6", "G#6", "B6"), 0.2, 0.04, 0.008, 0.25, 0.1)
    return finish(out, 0.7, wet=0.28, fade_out=0.2)


# --- music -----------------------------------------------------------------

# Each chord: the pad's four notes and the arpeggio's four.
CHORDS = {
    "C": (("C3", "E3", "G3", "C4"), ("C4", "G4", "E5", "G4")),
    "Am": (("A2", "C3", "E3", "A3"), ("A3", "E4", "C5", "E4")),
    "F": (("F2", "A2", "C3", "F3"), ("F3", "C4", "A4", "C4")),
    "G": (("G2", "B2", "D3", "G3"), ("G3", "D4", "B4", "D4")),
    "Dm": (("D3", "F3", "A3", "D4"), ("D4", "A4", "F5", "A4")),
    "Em": (("E3", "G3", "B3", "E4"), ("E4", "B4", "G5", "B4")),
}

# Tunes as (bar, beat, note, beats) within their eight bars.
TUNE_A = (
    (0, 0, "E5", 1), (0, 1, "G5", 1), (0, 2, "C6", 1.5), (0, 3.5, "G5", 0.5),
    (1, 0, "A5", 1), (1, 1, "G5", 0.5), (1, 1.5, "E5", 0.5), (1, 2, "C5", 2),
    (2, 0, "F5", 1), (2, 1, "A5", 1), (2, 2, "C6", 1), (2, 3, "A5", 1),
    (3, 0, "G5", 1.5), (3, 1.5, "F5", 0.5), (3, 2, "D5", 2),
    (4, 0, "E5", 1), (4, 1, "G5", 1), (4, 2, "C6", 1), (4, 3, "E6", 1),
    (5, 0, "D6", 1), (5, 1, "C6", 0.5), (5, 1.5, "A5", 0.5), (5, 2, "E5", 2),
    (6, 0, "F5", 1), (6, 1, "A5", 1), (6, 2, "D6", 1), (6, 3, "C6", 1),
    (7, 0, "B5", 1.5), (7, 1.5, "A5", 0.5), (7, 2, "G5", 1), (7, 3, "D5", 1),
)

TUNE_B = (
    (0, 0, "A5", 1), (0, 1, "C6", 1), (0, 2, "A5", 1), (0, 3, "F5", 1),
    (1, 0, "G5", 1.5), (1, 1.5, "B5", 0.5), (1, 2, "D6", 2),
    (2, 0, "E6", 1), (2, 1, "D6", 0.5), (2, 1.5, "B5", 0.5), (2, 2, "G5", 2),
    (3, 0, "A5", 1), (3, 1, "C6", 1), (3, 2, "E6", 1), (3, 3, "C6", 1),
    (4, 0, "F5", 1.5), (4, 1.5, "E5", 0.5), (4, 2, "C6", 1), (4, 3, "A5", 1),
    (5, 0, "B5", 1), (5, 1, "D6", 1), (5, 2, "G5", 2),
    (6, 0, "E5", 1), (6, 1, "G5", 1), (6, 2, "C6", 1), (6, 3, "E6", 1),
    (7, 0, "D6", 1), (7, 1, "C6", 1), (7, 2, "G5", 2),
)

# The quiet middle: long notes with room around them.
TUNE_C = (
    (0, 0, "E5", 3), (0, 3, "C5", 1),
    (1, 0, "A4", 2), (1, 2, "C5", 2),
    (2, 0, "G5", 3), (2, 3, "E5", 1),
    (3, 0, "D5", 4),
    (4, 0, "E5", 1), (4, 1, "A5", 2), (4, 3, "G5", 1),
    (5, 0, "F5", 2), (5, 2, "C5", 2),
    (6, 0, "D5", 1), (6, 1, "F5", 1), (6, 2, "A5", 2),
    (7, 0, "B4", 2), (7, 2, "D5", 2),
)

# The way home: it ends on G under D, leading back into the first bar.
TUNE_D = (
    (0, 0, "F5", 1), (0, 1, "A5", 1), (0, 2, "D6", 2),
    (1, 0, "B5", 1), (1, 1, "G5", 1), (1, 2, "D5", 2),
    (2, 0, "E5", 1), (2, 1, "G5", 1), (2, 2, "B5", 2),
    (3, 0, "C6", 1.5), (3, 1.5, "B5", 0.5), (3, 2, "A5", 2),
    (4, 0, "A5", 1), (4, 1, "F5", 1), (4, 2, "C6", 2),
    (5, 0, "B5", 1), (5, 1, "D6", 1), (5, 2, "G5", 2),
    (6, 0, "E5", 1), (6, 1, "G5", 1), (6, 2, "C6", 1), (6, 3, "G5", 1),
    (7, 0, "D5", 2), (7, 2, "G4", 2),
)

PROGRESSION_A = ("C", "Am", "F", "G", "C", "Am", "Dm", "G")
PROGRESSION_B = ("F", "G", "Em", "Am", "F", "G", "C", "C")
PROGRESSION_C = ("Am", "F", "C", "G", "Am", "F", "Dm", "G")
PROGRESSION_D = ("Dm", "G", "Em", "Am", "F", "G", "C", "G")


class Section:
    """Eight bars of the score: chords, a tune and how it is played. Flags switch the parts on."""

    def __init__(self, chords, tune, lead="kalimba", drums="full", arpeggio="up", counter=False, harmony=False, bass_walk=False):
        self.chords = chords
        self.tune = tune
        self.lead = lead
        self.drums = drums
        self.arpeggio = arpeggio
        self.counter = counter
        self.harmony = harmony
        self.bass_walk = bass_walk


# Seven sections of eight bars, 134.4 s at 100 bpm, before the score comes round again.
SCORE = (
    Section(PROGRESSION_A, TUNE_A),
    Section(PROGRESSION_A, TUNE_A, arpeggio="updown", counter=True),
    Section(PROGRESSION_B, TUNE_B, drums="busy", bass_walk=True),
    Section(PROGRESSION_C, TUNE_C, lead="bell", drums="soft", arpeggio="sparse"),
    Section(PROGRESSION_B, TUNE_B, lead="doubled", drums="busy", arpeggio="updown", bass_walk=True),
    Section(PROGRESSION_A, TUNE_A, lead="bell", drums="light", harmony=True),
    Section(PROGRESSION_D, TUNE_D, counter=True),
)

BARS = 8 * len(SCORE)
LOOP_SECONDS = BARS * BEATS_PER_BAR * BEAT


def at(bar, beat):
    return int((bar * BEATS_PER_BAR + beat) * BEAT * RATE)


class Loop:
    """Stereo bus that wraps every note's tail around to the start of the loop."""

    def __init__(self):
        self.length = int(round(LOOP_SECONDS * RATE))
        self.left = [0.0] * self.length
        self.right = [0.0] * self.length
        self.send = [0.0] * self.length

    def add(self, samples, start, gain, pan=0.0, send=0.0):
        mix_into(self.left, samples, start, gain * math.cos((pan + 1.0) * math.pi / 4.0) * math.sqrt(2.0), wrap=True)
        mix_into(self.right, samples, start, gain * math.sin((pan + 1.0) * math.pi / 4.0) * math.sqrt(2.0), wrap=True)
        if send:
            mix_into(self.send, samples, start, gain * send, wrap=True)

    def echo(self, samples, start, gain, delay_beats=0.75, repeats=3, feedback=0.38):
        """Ping-pong repeats, written straight into the loop so they wrap too."""
        for k in range(1, repeats + 1):
            pan = -0.7 if k % 2 else 0.7
            self.add(samples, start + int(k * delay_beats * BEAT * RATE), gain * feedback ** k, pan=pan)

    def apply_reverb(self, wet):
        # The room is first filled with the loop's own last seconds, so that its tail at the first
        # sample is the tail the last sample leaves; it dies away long before those seconds are over.
        warm = int(4.0 * RATE)
        for side, offset in ((self.left, 0), (self.right, 23)):
            tail = Reverb(offset).process(self.send[-warm:] + self.send)[warm:]
            for i in range(self.length):
                side[i] += wet * tail[i]


def music(rng):
    loop = Loop()
    for number, section in enumerate(SCORE):
        first_bar = number * 8
        for bar, chord in enumerate(section.chords):
            pad_notes, arp_notes = CHORDS[chord]
            add_pad(loop, first_bar + bar, pad_notes)
            add_arpeggio(loop, first_bar + bar, arp_notes, section.arpeggio)
            if section.drums != "soft":
                add_bass(loop, first_bar + bar, pad_notes[0], section.bass_walk)
            add_drums(loop, first_bar + bar, rng, section.drums)
            if section.counter:
                add_counter(loop, first_bar + bar, arp_notes)
        add_tune(loop, first_bar, section)
    loop.apply_reverb(0.35)
    return [lowpass_loop(loop.left, 9000.0), lowpass_loop(loop.right, 9000.0)]


def lowpass_loop(samples, cutoff):
    # The filter starts from where the loop's end leaves it, so the seam stays smooth.
    warm = int(0.5 * RATE)
    return lowpass(samples[-warm:] + samples, cutoff)[warm:]


def add_pad(loop, bar, notes):
    for k, name in enumerate(notes[1:]):
        loop.add(pad(note(name), BEATS_PER_BAR * BEAT - 0.2), at(bar, 0), 0.07, pan=(k - 1) * 0.4, send=0.8)


ARPEGGIO_ORDERS = {
    "up": (0, 1, 2, 3, 0, 1, 2, 3),
    "updown": (0, 1, 2, 3, 2, 1, 0, 1),
}


def add_arpeggio(loop, bar, notes, style):
    if style == "sparse":
        for beat in range(4):
            loop.add(marimba(note(notes[beat % 2 * 2])), at(bar, beat), 0.1, pan=-0.3 if beat % 2 else 0.3, send=0.6)
        return
    for step, index in enumerate(ARPEGGIO_ORDERS[style]):
        accent = 1.0 if step % 2 == 0 else 0.7
        loop.add(marimba(note(notes[index])), at(bar, step * 0.5), 0.16 * accent, pan=0.35 if step % 2 else -0.35, send=0.4)


def add_bass(loop, bar, root, walk):
    low = note(root) / (2.0 if note(root) > 90.0 else 1.0)
    fifth = low * 1.5
    loop.add(bass(low, 1.3 * BEAT), at(bar, 0), 0.34)
    loop.add(bass(low, 0.4 * BEAT), at(bar, 1.5), 0.22)
    loop.add(bass(fifth, 1.3 * BEAT), at(bar, 2), 0.28)
    if walk:
        # A step up to the octave on the last off-beat pulls the bass into the next bar.
        loop.add(bass(low * 2.0, 0.4 * BEAT), at(bar, 3.5), 0.18)


def add_drums(loop, bar, rng, style):
    if style == "soft":
        for beat in range(4):
            loop.add(noise_burst(rng, 0.08, 0.018, 0.6), at(bar, beat + 0.5), 0.02, pan=-0.3)
        return
    loop.add(kick(), at(bar, 0), 0.42)
    loop.add(kick(), at(bar, 2), 0.34)
    if style == "busy":
        loop.add(kick(), at(bar, 3.5), 0.2)
    if style != "light":
        for beat in (1, 3):
            loop.add(snap(rng), at(bar, beat), 0.12, pan=0.15, send=0.5)
    steps = 16 if style == "busy" else 8
    for step in range(steps):
        level = 0.05 if step % 2 else 0.025
        loop.add(noise_burst(rng, 0.08, 0.018, 0.6), at(bar, step * 4.0 / steps), level * (0.7 if steps == 16 else 1.0), pan=-0.3)


def add_counter(loop, bar, notes):
    """Bells on the off-beats of beats two and four, an octave over the arpeggio's top."""
    for beat, index in ((1.5, 2), (3.5, 1)):
        loop.add(bell(note(octave(notes[index], 1)), 0.4), at(bar, beat), 0.06, pan=0.6, send=0.7)


def add_tune(loop, first_bar, section):
    for bar, beat, name, beats in section.tune:
        start = at(first_bar + bar, beat)
        length = max(0.8, beats * BEAT + 0.5)
        if section.lead == "bell":
            voice = bell(note(name), min(1.2, length))
            loop.add(voice, start, 0.2, pan=0.1, send=0.7)
        else:
            voice = kalimba(note(name), length)
            loop.add(voice, start, 0.2, pan=0.1, send=0.6)
            loop.echo(lowpass(voice, 2500.0), start, 0.2)
        if section.lead == "doubled":
            loop.add(marimba(note(octave(name, -1))), start, 0.12, pan=-0.2, send=0.4)
        if section.harmony:
            loop.add(kalimba(note(degree_shift(name, -2)), length), start, 0.12, pan=-0.25, send=0.6)


# --- output ----------------------------------------------------------------


def encode_ogg(wav_path, ogg_path):
    subprocess.run(
        ["oggenc", "--quiet", "--quality", "2", "--serial", "1977", "-o", ogg_path, wav_path],
        check=True,
    )


def write_music(out_dir, rng, keep_wav):
    channels = music(rng)
    set_loudness("music", channels, loudness.integrated(channels, RATE), MUSIC_LUFS, MUSIC_CEILING_DB)
    ogg_path = os.path.join(out_dir, "music.ogg")
    wav_path = os.path.join(out_dir, "music.wav")
    if keep_wav or shutil.which("oggenc") is None:
        write_wav(wav_path, channels)
        return wav_path
    with tempfile.TemporaryDirectory() as scratch:
        scratch_wav = os.path.join(scratch, "music.wav")
        write_wav(scratch_wav, channels)
        encode_ogg(scratch_wav, ogg_path)
    return ogg_path


def write_effect(out_dir, name, samples, target):
    channels = [samples]
    set_loudness(name, channels, loudness.momentary_max(channels, RATE), target, EFFECT_CEILING_DB)
    path = os.path.join(out_dir, name + ".wav")
    write_wav(path, channels)
    return path


# name: (maker, seed offset, loudness target)
EFFECTS = {
    "merge": (merge_effect, 1, EFFECT_LUFS),
    "error": (lambda rng: error_effect(), 0, ERROR_LUFS),
    "win": (win_effect, 2, EFFECT_LUFS),
    "discovery": (discovery_effect, 3, EFFECT_LUFS),
    "era": (era_effect, 4, EFFECT_LUFS),
    "campaign": (campaign_effect, 5, EFFECT_LUFS),
    "click": (click_effect, 6, CLICK_LUFS),
    "bin": (bin_effect, 7, EFFECT_LUFS),
    "reset": (reset_effect, 8, EFFECT_LUFS),
    "hint": (hint_effect, 9, EFFECT_LUFS),
}


def main():
    default_out = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "sounds")
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--out", default=default_out, help="folder to write into")
    parser.add_argument("--wav-music", action="store_true", help="write the music as WAV, not Ogg Vorbis")
    parser.add_argument("--only", choices=("music", *EFFECTS), help="write one sound only")
    args = parser.parse_args()
    os.makedirs(args.out, exist_ok=True)
    for name, (make, seed, target) in EFFECTS.items():
        if args.only in (None, name):
            print(write_effect(args.out, name, make(random.Random(SEED + seed)), target), file=sys.stderr)
    if args.only in (None, "music"):
        print(write_music(args.out, random.Random(SEED), args.wav_music), file=sys.stderr)


if __name__ == "__main__":
    main()
