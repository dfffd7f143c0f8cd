#!/usr/bin/env bash
# Draws the campaign's difficulty curve to docs/difficulty.png: the fewest merges of every level,
# one colour per era, with the deepest chain as a line; and writes the summary table of
# assets/content/README.md afresh. Run from anywhere: bash tools/difficulty/plot.sh
# Needs gnuplot (Debian: apt-get install gnuplot-nox).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

command -v gnuplot >/dev/null || { echo "error: gnuplot is needed (apt-get install gnuplot-nox)" >&2; exit 2; }
dotnet run --project "$root/src/Desktop" -- --check-content --report > "$work/report.txt" || {
  cat "$work/report.txt" >&2
  echo "error: the content check failed; fix the content first" >&2
  exit 1
}

# Rows are "level<TAB>era<TAB>merges<TAB>depth<TAB>dead ends<TAB>buttons<TAB>goals".
awk -F'\t' '$1 ~ /^[0-9]+$/ {
  if (!($2 in index_of)) { index_of[$2] = ++eras; print $2 > "'"$work"'/eras.txt" }
  print $1, index_of[$2], $3, $4, $5
}' "$work/report.txt" > "$work/levels.dat"

mapfile -t era_names < "$work/eras.txt"
names=""
for name in "${era_names[@]}"; do names="$names \"$name\""; done
colours='"#7b5cd6" "#e0703a" "#3a9e6f" "#d4a017" "#3b7dd8" "#c2407a" "#5a6b7a" "#8a5a2b" "#2aa5a0" "#a03ad0" "#6f9a2e" "#d0453a"'

gnuplot <<PLOT
set terminal pngcairo size 1400,620 font "sans,12"
set output "$root/docs/difficulty.png"
set title "Fewest merges per level, by era (line: deepest chain)"
set xlabel "level"
set ylabel "merges"
set yrange [0:16]
set xrange [0.4:*]
set grid ytics lc rgb "#dddddd"
set key outside right top
set style fill solid 0.85 border -1
set boxwidth 0.8
array names[${#era_names[@]}] = [$(echo $names | sed 's/" "/", "/g')]
array colours[12] = [$(echo $colours | sed 's/" "/", "/g')]
set arrow from graph 0, first 14 to graph 1, first 14 nohead dt 2 lc rgb "#aa3333"
set label "limit: 14" at graph 0.005, first 14.4 tc rgb "#aa3333"
plot for [e=1:${#era_names[@]}] "$work/levels.dat" using 1:(\$2 == e ? \$3 : NaN) with boxes lc rgb colours[(e - 1) % 12 + 1] title names[e], \
     "$work/levels.dat" using 1:4 with linespoints lc rgb "#333333" pt 7 ps 0.6 title "deepest chain"
PLOT
# The README's summary: the checker's own counts, then one row per era.
readme="$root/assets/content/README.md"
{
  awk '/^<!-- difficulty summary/ { exit } { print }' "$readme"
  echo "<!-- difficulty summary: written by tools/difficulty/plot.sh -->"
  sed -nE 's/^content check: ([0-9]+) levels, ([0-9]+) rules, .* ([0-9]+) goal emoji, .*/The campaign today: \1 levels in '"${#era_names[@]}"' eras, \2 rules, \3 goal emoji./p' "$work/report.txt"
  echo
  echo "| era | levels | merges, first to last | most | mean | median |"
  echo "| --- | --- | --- | --- | --- | --- |"
  sed -nE 's/^era (.*): levels ([0-9]+-[0-9]+), merges ([0-9]+) rising to ([0-9]+) \(most ([0-9]+), mean ([0-9.]+), median ([0-9.]+)\)$/| \1 | \2 | \3 to \4 | \5 | \6 | \7 |/p' "$work/report.txt"
  echo
  sed -nE 's/^(pairs|dead ends|repeats|finale): (.*)$/- \1: \2/p' "$work/report.txt"
  echo "<!-- end of difficulty summary -->"
  awk 'done { print } /^<!-- end of difficulty summary/ { done = 1 }' "$readme"
} > "$work/README.md"
cp "$work/README.md" "$readme"
echo "wrote docs/difficulty.png and the summary in assets/content/README.md"
