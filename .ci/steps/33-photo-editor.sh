# The cover photo editor (opened by no game scene; --scene PhotoEditor shows it): a decoration and a cover over the
# photo, stickers cascading from the corner, one scaled and turned by its frame's handle and moved, and a last one
# selected in its frame. Headless the log shows the overlays and stickers; the window shots show the result.
log=$out/photo-editor-walk.log
code=0
sed "s|SHOTS|$out|g" .ci/photo-editor.txt >"$out/photo-editor.txt"
"${game[@]}" --headless --scene PhotoEditor --frames 300 --script "$out/photo-editor.txt" >"$log" 2>&1 || code=$?
check_clean "photo editor, headless" "$log" "$code"
grep -q 'ImageEditorPopup:Dec 3 laid over the photo' "$log" || fail "photo editor, headless" "the decoration was not laid over the photo" "$log"
grep -q 'ImageEditorPopup:Cover 2 laid over the photo' "$log" || fail "photo editor, headless" "the cover was not laid over the photo" "$log"
[[ $(grep -c 'ImageEditorPopup:sticker placed' "$log") == 4 ]] || fail "photo editor, headless" "four stickers were not placed" "$log"
pass "photo editor, headless" "a decoration, a cover and four stickers"

log=$out/photo-editor.log
shot=$out/photo-editor-end.png
code=0
in_window "$log" --scene PhotoEditor --frames 300 --script "$out/photo-editor.txt" --screenshot "$shot" || code=$?
check_clean "photo editor (Xvfb)" "$log" "$code"
for name in photo-editor-stickers photo-editor; do
    check_shot "photo editor (Xvfb)" "$log" "$out/$name.png"
done
pass "photo editor (Xvfb)" "shots $out/photo-editor-stickers.png and $out/photo-editor.png"
