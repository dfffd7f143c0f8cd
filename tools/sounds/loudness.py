"""Perceived loudness of the generated sounds, so that the generator can set each one to its target.

The measure is the broadcast one: K-weighting (a high shelf and a high-pass), mean square over
400 ms blocks, -0.691 dB offset. Short effects are judged by their loudest block (momentary
maximum); the music by its gated integrated loudness. ffmpeg's ebur128 filter reports the same
figures, which is how the README's table is checked.
"""

import math

BLOCK_SECONDS = 0.4


def k_weighting(rate):
    """The two biquads (b0, b1, b2, a1, a2) of the K-weighting filter at `rate`."""
    f0, gain_db, q = 1681.974450955533, 3.999843853973347, 0.7071752369554196
    k = math.tan(math.pi * f0 / rate)
    vh = 10.0 ** (gain_db / 20.0)
    vb = vh ** 0.4996667741545416
    a0 = 1.0 + k / q + k * k
    shelf = ((vh + vb * k / q + k * k) / a0, 2.0 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
             2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0)
    f0, q = 38.13547087602444, 0.5003270373238773
    k = math.tan(math.pi * f0 / rate)
    a0 = 1.0 + k / q + k * k
    high_pass = (1.0, -2.0, 1.0, 2.0 * (k * k - 1.0) / a0, (1.0 - k / q + k * k) / a0)
    return shelf, high_pass


def _biquad(samples, coeffs):
    b0, b1, b2, a1, a2 = coeffs
    x1 = x2 = y1 = y2 = 0.0
    out = [0.0] * len(samples)
    for i, x in enumerate(samples):
        y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2
        x2, x1, y2, y1 = x1, x, y1, y
        out[i] = y
    return out


def _squares(channels, rate):
    """K-weighted squares summed over the channels, each channel weighted 1 (left, right or mono)."""
    shelf, high_pass = k_weighting(rate)
    total = None
    for channel in channels:
        weighted = _biquad(_biquad(channel, shelf), high_pass)
        squares = [y * y for y in weighted]
        total = squares if total is None else [a + b for a, b in zip(total, squares)]
    return total


def _block_powers(channels, rate, hop_seconds):
    """Mean power of every 400 ms block, a hop apart; short sounds count as padded with silence."""
    squares = _squares(channels, rate)
    block = int(BLOCK_SECONDS * rate)
    hop = max(1, int(hop_seconds * rate))
    squares = squares + [0.0] * max(0, block - len(squares))
    prefix = [0.0]
    for s in squares:
        prefix.append(prefix[-1] + s)
    return [(prefix[start + block] - prefix[start]) / block for start in range(0, len(squares) - block + 1, hop)]


def _lufs(power):
    return -0.691 + 10.0 * math.log10(power) if power > 0.0 else float("-inf")


def momentary_max(channels, rate):
    """The loudest 400 ms of the sound, in LUFS."""
    return _lufs(max(_block_powers(channels, rate, 0.01)))


def integrated(channels, rate):
    """Gated loudness over the whole sound, in LUFS: blocks under -70, then under 10 LU below the mean, are left out."""
    powers = [p for p in _block_powers(channels, rate, BLOCK_SECONDS / 4.0) if _lufs(p) > -70.0]
    if not powers:
        return float("-inf")
    gate = _lufs(sum(powers) / len(powers)) - 10.0
    kept = [p for p in powers if _lufs(p) > gate]
    return _lufs(sum(kept) / len(kept))
