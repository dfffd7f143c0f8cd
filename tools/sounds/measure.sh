#!/usr/bin/env bash
# Prints the loudness table of tools/sounds/README.md from the files in assets/sounds (or the folder
# given): length, sample peak and RMS from sox, loudest 400 ms, integrated loudness and true peak
# from ffmpeg's ebur128 filter. Short effects are padded with half a second of silence so that
# their 400 ms windows are complete.
set -euo pipefail
dir="${1:-$(dirname "$0")/../../assets/sounds}"

echo "| file | length s | peak dBFS | true peak dBTP | RMS dB | loudest 400 ms LUFS | integrated LUFS |"
echo "| --- | ---: | ---: | ---: | ---: | ---: | ---: |"
for file in "$dir"/*.wav "$dir"/*.ogg; do
  [ -e "$file" ] || continue
  stats=$(sox "$file" -n stats 2>&1)
  length=$(awk '/^Length s/ {print $3}' <<<"$stats")
  peak=$(awk '/^Pk lev dB/ {print $4}' <<<"$stats")
  rms=$(awk '/^RMS lev dB/ {print $4}' <<<"$stats")
  r128=$(ffmpeg -hide_banner -nostats -loglevel verbose -i "$file" \
    -af "apad=pad_dur=0.5,ebur128=metadata=1:peak=true,ametadata=print:key=lavfi.r128.M" -f null - 2>&1)
  momentary=$(grep -o 'lavfi.r128.M=[-0-9.]*' <<<"$r128" | cut -d= -f2 | sort -g | tail -1)
  integrated=$(awk '/^ +I:/ {print $2}' <<<"$r128" | tail -1)
  true_peak=$(awk '/^ +Peak:/ {print $2}' <<<"$r128" | tail -1)
  printf '| %s | %.2f | %.1f | %.1f | %.1f | %.1f | %.1f |\n' \
    "$(basename "$file")" "$length" "$peak" "$true_peak" "$rms" "$momentary" "$integrated"
done
