#!/usr/bin/env bash
# Generates the stand-in's static media: the video-lesson lists, their
# thumbnails and short videos, and the audio tracks of the audio player.
# The output is committed; run this again only when the lists below change.
# Needs ffmpeg (Debian: apt-get install ffmpeg).
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$here/../wwwroot/nuvexzorlannew"
videos="$root/videos"
sounds="$root/sounds"

command -v ffmpeg >/dev/null || { echo "ffmpeg is missing (apt-get install ffmpeg)" >&2; exit 1; }

font=/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf
ff() { ffmpeg -hide_banner -loglevel error -y "$@"; }

# A label burnt into a picture, when a font is at hand.
label_filter() {
    local text="$1" size="$2"
    if [[ -f "$font" ]]; then
        text="${text//:/\\:}"; text="${text//\'/}"
        printf "drawtext=fontfile=%s:text='%s':fontcolor=black:fontsize=%s:x=(w-text_w)/2:y=(h-text_h)/2" "$font" "$text" "$size"
    else
        printf "null"
    fi
}

# The name the app asks for when it plays a video: blanks and "!" go only
# when the name holds a blank.
clean_name() {
    local name="$1"
    if [[ "$name" == *" "* ]]; then name="${name// /}"; name="${name//!/}"; fi
    printf '%s' "$name"
}

# The row label the app shows: the part between the first and second "_".
middle_part() {
    local name="$1"
    if [[ "$name" == *_* ]]; then name="${name#*_}"; name="${name%%_*}"; fi
    printf '%s' "$name"
}

# book id, colour, lesson list (records "|", fields ";", videos after "{").
books=(
    "69|yellow|1;Lesson 1 - Lição 1;{yb_Hello_01,yb_Colours_01|2;Lesson 2 - Lição 2;{yb_Numbers_02"
    "71|deepskyblue|1;Lesson 1 - Lição 1;{bb_Hello_01,bb_Good Morning!_01|2;Lesson 2 - Lição 2;{bb_Colours_02"
    "74|tomato|1;Lesson 1 - Lição 1;{rb_Toys_01,rb_Food_01|2;Lesson 2 - Lição 2;{rb_Park_02"
    "76|limegreen|1;Lesson 1 - Lição 1;{gb_Garden_01,gb_Bugs_01|2;Lesson 2 - Lição 2;{gb_Weather_02"
)

for entry in "${books[@]}"; do
    IFS='|' read -r book colour _ <<<"$entry"
    list="${entry#*|*|}"
    dir="$videos/modulo$book"
    rm -rf "$dir"; mkdir -p "$dir"
    # The app takes the whole file as the list: no line break at the end.
    printf '%s' "$list" >"$dir/lista.txt"

    IFS='|' read -r -a lessons <<<"$list"
    for lesson in "${lessons[@]}"; do
        names="${lesson#*\{}"
        IFS=',' read -r -a vids <<<"$names"
        for name in "${vids[@]}"; do
            [[ -n "$name" ]] || continue
            label="$(middle_part "$name")"
            ff -f lavfi -i "color=c=$colour:s=160x90" -frames:v 1 \
               -vf "$(label_filter "$label" 18)" "$dir/tumb_$name.png"
            ff -f lavfi -i "color=c=$colour:s=160x120:r=10:d=3" \
               -f lavfi -i "sine=frequency=440:sample_rate=22050:duration=3" \
               -vf "$(label_filter "$label" 20),format=yuv420p" \
               -c:v libx264 -profile:v baseline -preset veryslow -crf 36 \
               -c:a aac -b:a 24k -ac 1 -shortest -movflags +faststart \
               "$dir/$(clean_name "$name").mp4"
        done
    done
done

# The Red Book's opening and final videos (name:seconds), played full screen
# before and after its world; a box slides across so the frames visibly move.
for video in aberturaRedBook:5 finalRedBook:10; do
    name="${video%%:*}"; seconds="${video##*:}"
    ff -f lavfi -i "color=c=tomato:s=320x180:r=10:d=$seconds" \
       -f lavfi -i "color=c=white:s=40x30:r=10:d=$seconds" \
       -f lavfi -i "sine=frequency=262:sample_rate=22050:duration=$seconds" \
       -filter_complex "[0][1]overlay=x='mod(t*60,W)':y=130,$(label_filter "Lumivale Red Book" 24),format=yuv420p[v]" \
       -map "[v]" -map 2:a \
       -c:v libx264 -profile:v baseline -preset veryslow -crf 36 \
       -c:a aac -b:a 24k -ac 1 -shortest -movflags +faststart \
       "$videos/modulo74/$name.mp4"
done

# book id, folder, tracks (name:tone in Hz).
tracks=(
    "47|Unit1|01_Hello:392 02_Colours:440 03_Numbers:494"
    "47|Unit2|01_Animals:523 02_Family:587"
    "69|Songs|01_Sea_Song:330 02_Fish_Song:349"
)

rm -rf "$sounds"
for entry in "${tracks[@]}"; do
    IFS='|' read -r book folder list <<<"$entry"
    dir="$sounds/modulo$book/$folder"
    mkdir -p "$dir"
    for track in $list; do
        name="${track%%:*}"; tone="${track##*:}"
        ff -f lavfi -i "sine=frequency=$tone:sample_rate=22050:duration=2" \
           -ac 1 -c:a libmp3lame -b:a 32k "$dir/$name.mp3"
    done
done

echo "media written below $root"
