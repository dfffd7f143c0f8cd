#!/usr/bin/env python3
"""Synthesises the game's music loop and sound effects into assets/sounds/.

Standard library only, with a fixed seed, so every run writes the same samples.
The music is written as WAV first and, when oggenc is on the PATH, encoded to
Ogg Vorbis with a fixed stream serial so that the encoded file is repeatable too.
"""

import argparse
import math
import os
import random
import shutil
import struct
import subprocess
import sys
import tempfile
import wave

RATE = 44100
SEED = 1977
TAU = 2.0 * math.pi

EFFECT_PEAK_DB = -3.0
# The loop sits under the effects, so it peaks lower than they do.
MUSIC_PEAK_DB = -6.0

TEMPO_BPM = 100.0
BEAT = 60.0 / TEMPO_BPM
BARS = 8
BEATS_PER_BAR = 4
LOOP_SECONDS = BARS * BEATS_PER_BAR * BEAT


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


def partials_voice(freq, seconds, partials, attack=0.003):
    """Sum of decaying sine partials: (ratio, amplitude, decay seconds)."""
    count = int(seconds * RATE)
    out = [0.0] * count
    for ratio, amp, decay in partials:
        step = TAU * freq * ratio / RATE
        if freq * ratio > RATE * 0.45:
            continue
        for i in range(count):
            t = i / RATE
            out[i] += amp * math.exp(-t / decay) * math.sin(step * i)
    attack_n = max(1, int(attack * RATE))
    for i in range(min(attack_n, count)):
        out[i] *= i / attack_n
    # Whatever still rings at the end is faded, never cut.
    fade_n = min(count, int(0.25 * count))
    for i in range(fade_n):
        out[count - 1 - i] *= 0.5 * (1.0 - math.cos(math.pi * i / fade_n))
    return out


def marimba(freq, seconds=0.9):
    return partials_voice(freq, seconds, [(1.0, 1.0, 0.32), (3.93, 0.22, 0.045), (9.2, 0.05, 0.015)])


def kalimba(freq, seconds=1.2):
    return partials_voice(freq, seconds, [(1.0, 1.0, 0.55), (2.0, 0.28, 0.25), (3.0, 0.08, 0.12), (5.4, 0.07, 0.04)])


def bell(freq, seconds=0.5):
    return partials_voice(freq, seconds, [(1.0, 1.0, 0.18), (2.76, 0.3, 0.07), (5.4, 0.12, 0.03)], attack=0.002)


def pad(freq, length, release=0.9):
    """Soft chorus of three slightly detuned rounded tones."""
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
    return out


def bass(freq, length):
    release = 0.12
    count = int((length + release) * RATE)
    step = TAU * freq / RATE
    out = [0.0] * count
    for i in range(count):
        t = i / RATE
        body = math.sin(step * i) + 0.3 * math.sin(2 * step * i) * math.exp(-t / 0.15)
        out[i] = body * adsr(t, length, 0.012, release) * (0.55 + 0.45 * math.exp(-t / 0.4))
    return out


def kick():
    count = int(0.3 * RATE)
    out = [0.0] * count
    phase = 0.0
    for i in range(count):
        t = i / RATE
        phase += TAU * (48.0 + 70.0 * math.exp(-t / 0.025)) / RATE
        out[i] = math.sin(phase) * math.exp(-t / 0.09) * min(1.0, t / 0.002)
    return out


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


def lowpass(samples, cutoff):
    coeff = 1.0 - math.exp(-TAU * cutoff / RATE)
    out = [0.0] * len(samples)
    y = 0.0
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
    length = len(target)
    for i, s in enumerate(samples):
        j = start + i
        if wrap:
            j %= length
        elif j >= length:
            break
        target[j] += gain * s


def fade_edges(samples, fade_in=0.002, fade_out=0.02):
    n_in = int(fade_in * RATE)
    n_out = int(fade_out * RATE)
    for i in range(min(n_in, len(samples))):
        samples[i] *= i / n_in
    for i in range(min(n_out, len(samples))):
        samples[-1 - i] *= i / n_out


def normalise(channels, peak_db):
    peak = max(max(abs(s) for s in ch) for ch in channels)
    gain = 10.0 ** (peak_db / 20.0) / peak
    for ch in channels:
        for i in range(len(ch)):
            ch[i] *= gain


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
    padded = samples + [0.0] * int(0.6 * RATE)
    tail = Reverb(offset, feedback=0.72).process(padded)
    return [d + wet * w for d, w in zip(padded, tail)]


def trim_silence(samples, floor=1e-4):
    end = len(samples)
    while end > 0 and abs(samples[end - 1]) < floor:
        end -= 1
    return samples[:end]


# --- effects ---------------------------------------------------------------


def merge_effect(rng):
    """A rising bloop and a few high tinkles on top."""
    # Room for the tinkles to ring out; the tail is trimmed afterwards.
    count = int(0.6 * RATE)
    out = [0.0] * count
    phase = 0.0
    for i in range(count):
        t = i / RATE
        freq = 380.0 * (1.0 + 1.6 * (1.0 - math.exp(-t / 0.045)))
        phase += TAU * freq / RATE
        env = min(1.0, t / 0.004) * math.exp(-t / 0.07)
        out[i] = env * (math.sin(phase) + 0.25 * math.sin(2 * phase))
    for k, name in enumerate(("E6", "G6", "C7")):
        start = int((0.045 + 0.04 * k + rng.uniform(0.0, 0.006)) * RATE)
        mix_into(out, bell(note(name), 0.25), start, gain=0.22 - 0.04 * k)
    out = trim_silence(room(out, 0.18))[: int(0.38 * RATE)]
    fade_edges(out, fade_out=0.04)
    return out


def error_effect():
    """Two soft falling notes with a gentle buzz, like a polite 'uh-oh'."""
    out = [0.0] * int(0.6 * RATE)
    for start, name, length in ((0.0, "G3", 0.16), (0.17, "E3", 0.24)):
        mix_into(out, buzz_note(note(name), length), int(start * RATE))
    out = lowpass(out, 1400.0)
    out = trim_silence(room(out, 0.12))[: int(0.48 * RATE)]
    fade_edges(out, fade_out=0.05)
    return out


def buzz_note(freq, length):
    release = 0.06
    count = int((length + release) * RATE)
    out = [0.0] * count
    phase = 0.0
    for i in range(count):
        t = i / RATE
        # Each note sags a little in pitch, which reads as a shrug, not an alarm.
        phase += TAU * freq * (1.0 - 0.06 * t / (length + release)) / RATE
        tone = math.sin(phase) + 0.28 * math.sin(3 * phase) + 0.1 * math.sin(5 * phase)
        out[i] = tone * adsr(t, length, 0.01, release) * (0.6 + 0.4 * math.exp(-t / 0.05))
    return out


def win_effect(rng):
    """Rising arpeggio into a held major chord with a twinkling top."""
    out = [0.0] * int(2.0 * RATE)
    arpeggio = ("C5", "E5", "G5", "C6", "E6")
    for k, name in enumerate(arpeggio):
        mix_into(out, kalimba(note(name), 1.2), int(0.085 * k * RATE), gain=0.5)
    chord_start = int(0.085 * len(arpeggio) * RATE)
    for name in ("C4", "G4", "C5", "E5", "G5"):
        mix_into(out, brass_swell(note(name), 0.7), chord_start, gain=0.16)
    sparkle = ("C7", "G6", "E7", "D7", "G7", "C7", "E7")
    for k, name in enumerate(sparkle):
        start = chord_start + int((0.06 * k + rng.uniform(0.0, 0.02)) * RATE)
        mix_into(out, bell(note(name), 0.35), start, gain=0.12 * (1.0 - k / len(sparkle)))
    out = trim_silence(room(out, 0.22))[: int(1.9 * RATE)]
    fade_edges(out, fade_out=0.25)
    return out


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


# --- music -----------------------------------------------------------------

CHORDS = (
    ("C", ("C3", "E3", "G3", "C4"), ("C4", "G4", "E5", "G4")),
    ("A", ("A2", "C3", "E3", "A3"), ("A3", "E4", "C5", "E4")),
    ("F", ("F2", "A2", "C3", "F3"), ("F3", "C4", "A4", "C4")),
    ("G", ("G2", "B2", "D3", "G3"), ("G3", "D4", "B4", "D4")),
    ("C", ("C3", "E3", "G3", "C4"), ("C4", "G4", "E5", "G4")),
    ("A", ("A2", "C3", "E3", "A3"), ("A3", "E4", "C5", "E4")),
    ("D", ("D3", "F3", "A3", "D4"), ("D4", "A4", "F5", "A4")),
    ("G", ("G2", "B2", "D3", "G3"), ("G3", "D4", "B4", "D4")),
)

# (bar, beat, note, beats) of the tune played on top.
MELODY = (
    (0, 0, "E5", 1), (0, 1, "G5", 1), (0, 2, "C6", 1.5), (0, 3.5, "G5", 0.5),
    (1, 0, "A5", 1), (1, 1, "G5", 0.5), (1, 1.5, "E5", 0.5), (1, 2, "C5", 2),
    (2, 0, "F5", 1), (2, 1, "A5", 1), (2, 2, "C6", 1), (2, 3, "A5", 1),
    (3, 0, "G5", 1.5), (3, 1.5, "F5", 0.5), (3, 2, "D5", 2),
    (4, 0, "E5", 1), (4, 1, "G5", 1), (4, 2, "C6", 1), (4, 3, "E6", 1),
    (5, 0, "D6", 1), (5, 1, "C6", 0.5), (5, 1.5, "A5", 0.5), (5, 2, "E5", 2),
    (6, 0, "F5", 1), (6, 1, "A5", 1), (6, 2, "D6", 1), (6, 3, "C6", 1),
    (7, 0, "B5", 1.5), (7, 1.5, "A5", 0.5), (7, 2, "G5", 1), (7, 3, "D5", 1),
)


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
        # Two passes: the first fills the room with the loop's own end, the second is kept.
        for side, offset in ((self.left, 0), (self.right, 23)):
            tail = Reverb(offset).process(self.send + self.send)[self.length:]
            for i in range(self.length):
                side[i] += wet * tail[i]


def music(rng):
    loop = Loop()
    for bar, (_, pad_notes, arp_notes) in enumerate(CHORDS):
        add_pad(loop, bar, pad_notes)
        add_arpeggio(loop, bar, arp_notes)
        add_bass(loop, bar, pad_notes[0])
        add_drums(loop, bar, rng)
    add_melody(loop)
    loop.apply_reverb(0.35)
    return [lowpass_loop(loop.left, 9000.0), lowpass_loop(loop.right, 9000.0)]


def lowpass_loop(samples, cutoff):
    # Filtering the loop twice over starts the filter where the loop ends, so the seam stays smooth.
    return lowpass(samples + samples, cutoff)[len(samples):]


def add_pad(loop, bar, notes):
    for k, name in enumerate(notes[1:]):
        voice = lowpass(pad(note(name), BEATS_PER_BAR * BEAT - 0.2), 1800.0)
        loop.add(voice, at(bar, 0), 0.07, pan=(k - 1) * 0.4, send=0.8)


def add_arpeggio(loop, bar, notes):
    for step in range(8):
        name = notes[step % 4]
        accent = 1.0 if step % 2 == 0 else 0.7
        voice = marimba(note(name))
        loop.add(voice, at(bar, step * 0.5), 0.16 * accent, pan=0.35 if step % 2 else -0.35, send=0.4)


def add_bass(loop, bar, root):
    low = note(root) / (2.0 if note(root) > 90.0 else 1.0)
    fifth = low * 1.5
    loop.add(bass(low, 1.3 * BEAT), at(bar, 0), 0.34)
    loop.add(bass(low, 0.4 * BEAT), at(bar, 1.5), 0.22)
    loop.add(bass(fifth, 1.3 * BEAT), at(bar, 2), 0.28)


def add_drums(loop, bar, rng):
    loop.add(kick(), at(bar, 0), 0.42)
    loop.add(kick(), at(bar, 2), 0.34)
    for beat in (1, 3):
        loop.add(snap(rng), at(bar, beat), 0.12, pan=0.15, send=0.5)
    for step in range(8):
        level = 0.05 if step % 2 else 0.025
        loop.add(noise_burst(rng, 0.08, 0.018, 0.6), at(bar, step * 0.5), level, pan=-0.3)


def add_melody(loop):
    for bar, beat, name, beats in MELODY:
        voice = kalimba(note(name), max(0.8, beats * BEAT + 0.5))
        start = at(bar, beat)
        loop.add(voice, start, 0.2, pan=0.1, send=0.6)
        loop.echo(lowpass(voice, 2500.0), start, 0.2)


# --- output ----------------------------------------------------------------


def encode_ogg(wav_path, ogg_path):
    subprocess.run(
        ["oggenc", "--quiet", "--quality", "3", "--serial", "1977", "-o", ogg_path, wav_path],
        check=True,
    )


def write_music(out_dir, rng, keep_wav):
    channels = music(rng)
    normalise(channels, MUSIC_PEAK_DB)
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


def write_effect(out_dir, name, samples):
    channels = [samples]
    normalise(channels, EFFECT_PEAK_DB)
    path = os.path.join(out_dir, name + ".wav")
    write_wav(path, channels)
    return path


def main():
    default_out = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "sounds")
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--out", default=default_out, help="folder to write into")
    parser.add_argument("--wav-music", action="store_true", help="write the music as WAV, not Ogg Vorbis")
    parser.add_argument("--only", choices=("music", "merge", "error", "win"), help="write one sound only")
    args = parser.parse_args()
    os.makedirs(args.out, exist_ok=True)
    makers = {
        "merge": lambda: write_effect(args.out, "merge", merge_effect(random.Random(SEED + 1))),
        "error": lambda: write_effect(args.out, "error", error_effect()),
        "win": lambda: write_effect(args.out, "win", win_effect(random.Random(SEED + 2))),
        "music": lambda: write_music(args.out, random.Random(SEED), args.wav_music),
    }
    for name, make in makers.items():
        if args.only and args.only != name:
            continue
        print(make(), file=sys.stderr)


if __name__ == "__main__":
    main()
