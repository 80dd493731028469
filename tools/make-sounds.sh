#!/usr/bin/env bash
# Synthesises the shipped sound clips with sox (mono, 22.05 kHz, 16-bit WAV). The clips are
# committed, so nothing needs this at build time; run it only to change a sound.
set -euo pipefail
out="$(dirname "$0")/../content/Resources/Sounds"
mkdir -p "$out"
s() { mkdir -p "$(dirname "$out/$1.wav")"; sox -n -D -r 22050 -c 1 -b 16 "$out/$1.wav" "${@:2}"; }

# A short tick for buttons.
s main_click synth 0.05 sine 1800 fade q 0.002 0.05 0.04 gain -6
# A gun shot: a burst of noise with a fast decay over a low thump.
s ak47_fire synth 0.18 brownnoise synth 0.18 sine mix 90 fade q 0.001 0.18 0.16 gain -3
# A hit: a metallic ping.
s ak47_hit synth 0.12 square 620 synth 0.12 sine amod 37 fade q 0.001 0.12 0.1 gain -12
# The hero hurt: a falling sawtooth grunt over a muffled thud.
s try02/man_hurt01 synth 0.22 sawtooth 260-140 synth 0.22 brownnoise mix lowpass 1200 fade q 0.005 0.22 0.12 gain -8
# A pickup: a rising two-tone chirp.
s gainprop synth 0.25 sine 660-1320 fade q 0.005 0.25 0.08 gain -8
# Two music loops, four seconds each, whole bars so they loop without a seam.
s Bgm_common synth 4 sine 220 sine 277.18 sine 329.63 tremolo 2 40 fade q 0.02 4 0.02 gain -14
s Bgm_rain synth 4 pinknoise synth 4 sine mix 110 tremolo 0.5 60 fade q 0.05 4 0.05 gain -16
# The Sound table's other clips: a lighter, higher pistol crack, a long low explosion and a flame's hiss.
s pistol_shot synth 0.12 whitenoise synth 0.12 sine mix 180 highpass 400 fade q 0.001 0.12 0.1 gain -6
s explosion synth 0.7 brownnoise synth 0.7 sine mix 60-30 lowpass 900 fade q 0.002 0.7 0.6 gain -2
s flame synth 0.5 pinknoise highpass 800 tremolo 18 40 fade q 0.03 0.5 0.15 gain -12
