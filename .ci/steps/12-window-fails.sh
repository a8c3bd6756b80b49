# A window that cannot open ends the run with exit code 1 and a message, never a crash. Two ways: no display at all,
# and a display that answers the game's first look and then goes (as when two virtual screens race for one number):
# a small relay in front of a private Xvfb lets the first connection through and shuts every later one.
log=$out/window-no-display.log
code=0
DISPLAY=:239 "${game[@]}" --frames 30 >"$log" 2>&1 || code=$?
((code == 1)) || fail "window without a display" "exit code $code, not 1" "$log"
grep -q 'gymnast: cannot open a window' "$log" || fail "window without a display" "no message says the window could not open" "$log"
pass "window without a display" "exit 1 with a message"

if command -v python3 >/dev/null 2>&1 && command -v Xvfb >/dev/null 2>&1; then
    fdfile=$out/window-race.display
    Xvfb -displayfd 3 -screen 0 640x480x24 -nolisten tcp 3>"$fdfile" >/dev/null 2>&1 &
    xvfb_pid=$!
    for _ in $(seq 50); do [[ -s $fdfile ]] && break; sleep 0.1; done
    real=$(tr -dc 0-9 <"$fdfile")
    relay=240
    while [[ -e /tmp/.X11-unix/X$relay || -e /tmp/.X$relay-lock ]]; do relay=$((relay + 1)); done
    python3 - "$real" "$relay" >"$out/window-race-relay.log" 2>&1 <<'EOF' &
import os, socket, sys, threading
real, relay = sys.argv[1], sys.argv[2]
path = "/tmp/.X11-unix/X" + relay
server = socket.socket(socket.AF_UNIX)
server.bind(path)
server.listen(8)
def pipe(a, b):
    try:
        while data := a.recv(65536): b.sendall(data)
    except OSError: pass
    for s in (a, b):
        try: s.shutdown(socket.SHUT_RDWR)
        except OSError: pass
try:
    first, _ = server.accept()
    x = socket.socket(socket.AF_UNIX)
    x.connect("/tmp/.X11-unix/X" + real)
    threading.Thread(target=pipe, args=(first, x), daemon=True).start()
    threading.Thread(target=pipe, args=(x, first), daemon=True).start()
    server.settimeout(60)
    while True:
        later, _ = server.accept()
        later.close()
except OSError: pass
finally: os.unlink(path)
EOF
    relay_pid=$!
    for _ in $(seq 50); do [[ -S /tmp/.X11-unix/X$relay ]] && break; sleep 0.1; done
    log=$out/window-race.log
    code=0
    DISPLAY=:$relay "${game[@]}" --frames 30 >"$log" 2>&1 || code=$?
    kill "$relay_pid" "$xvfb_pid" 2>/dev/null || true
    wait "$relay_pid" "$xvfb_pid" 2>/dev/null || true
    ((code == 1)) || fail "window, display gone while opening" "exit code $code, not 1" "$log"
    grep -q 'gymnast: cannot open a window' "$log" || fail "window, display gone while opening" "no message says the window could not open" "$log"
    pass "window, display gone while opening" "exit 1 with a message, no crash"
else
    pass "window, display gone while opening" "skipped: needs python3 and Xvfb"
fi
