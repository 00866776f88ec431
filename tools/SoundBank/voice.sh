#!/usr/bin/env bash
# Speaks the classic levels' voice prompts with espeak-ng into raw WAV files.
# The SoundBank tool runs this and then trims, resamples to 44.1 kHz, fades and normalises the results.
# Usage: voice.sh OUTPUT_DIR
set -euo pipefail
out="${1:?usage: voice.sh OUTPUT_DIR}"
mkdir -p -- "$out"

voice="en-us+f3"   # a bright, friendly female variant
speed=135          # words per minute: slow enough for small children
pitch=62

say() {
    espeak-ng -v "$voice" -s "$speed" -p "$pitch" -g 2 -w "$out/$1.wav" -- "$2"
}

say level_1 "Let's wash the car!"
say level_2 "Let's fix the car!"
say level_3 "New tyres!"
say level_4 "Let's fix the engine!"
