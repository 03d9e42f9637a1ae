#!/usr/bin/env python3
"""Remakes the game's short sound effects as WAV files in content/sounds (mono, 16-bit, 22.05 kHz).

Run from anywhere: python3 scripts/make-sounds.py. The output is the same on every run.
"""
import math
import os
import random
import struct
import wave

RATE = 22050
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "sounds")


def samples(seconds):
    return range(int(seconds * RATE))


def envelope(i, n, attack=0.005, release=0.3):
    """Quick attack, exponential fall to silence at the end."""
    t = i / RATE
    rise = min(1.0, t / attack) if attack > 0 else 1.0
    fall = math.exp(-t / (release * n / RATE))
    return rise * fall * (1.0 - i / n)


def tone(freq_at, seconds, release=0.3, harmonics=((1, 1.0),)):
    n = int(seconds * RATE)
    phase = 0.0
    out = []
    for i in samples(seconds):
        phase += 2 * math.pi * freq_at(i / n) / RATE
        value = sum(weight * math.sin(k * phase) for k, weight in harmonics)
        out.append(value * envelope(i, n, release=release))
    return out


def noise(seconds, seed, smoothing_at, release=0.3):
    """White noise through a one-pole low-pass whose strength follows smoothing_at(progress)."""
    rng = random.Random(seed)
    n = int(seconds * RATE)
    level = 0.0
    out = []
    for i in samples(seconds):
        a = smoothing_at(i / n)
        level = a * level + (1 - a) * rng.uniform(-1, 1)
        out.append(level * envelope(i, n, release=release) * 3.0)
    return out


def mix(*tracks):
    length = max(len(t) for t in tracks)
    return [sum(t[i] for t in tracks if i < len(t)) for i in range(length)]


def then(*tracks):
    return [s for t in tracks for s in t]


def collected():
    return then(tone(lambda p: 880, 0.05, 0.8), tone(lambda p: 1320, 0.09, 0.5))


def liquid():
    bubbles = []
    rng = random.Random(7)
    for _ in range(6):
        base = rng.uniform(350, 600)
        bubbles.append(tone(lambda p, b=base: b * (1 + 0.8 * p), rng.uniform(0.04, 0.07), 0.4))
    return then(*bubbles)


def door():
    return noise(0.3, 11, lambda p: 0.95 - 0.5 * p, release=0.5)


def lid():
    return mix(tone(lambda p: 1400 - 600 * p, 0.07, 0.2), noise(0.03, 13, lambda p: 0.3, release=0.2))


def sleeve():
    return noise(0.2, 17, lambda p: 0.6 + 0.3 * math.sin(math.pi * p), release=0.6)


def trap():
    return mix(tone(lambda p: 300 * (1 - p) + 70, 0.3, 0.4, ((1, 1.0), (2, 0.3))), noise(0.12, 19, lambda p: 0.9, release=0.3))


def catch_hand():
    return then(tone(lambda p: 420, 0.08, 0.6), tone(lambda p: 310, 0.12, 0.5))


def sell():
    return tone(lambda p: 1568, 0.5, 0.35, ((1, 1.0), (2, 0.4), (3, 0.2), (4.2, 0.1)))


SOUNDS = {
    "Collected": collected,
    "Liquid": liquid,
    "Door": door,
    "Lid": lid,
    "Sleeve": sleeve,
    "Trap": trap,
    "CatchHand": catch_hand,
    "Sell": sell,
}


def write(name, values):
    peak = max(abs(v) for v in values) or 1.0
    scale = 0.8 * 32767 / peak
    frames = b"".join(struct.pack("<h", int(v * scale)) for v in values)
    with wave.open(os.path.join(OUT, name + ".wav"), "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(frames)


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, make in SOUNDS.items():
        write(name, make())
        print(f"content/sounds/{name}.wav")


if __name__ == "__main__":
    main()
