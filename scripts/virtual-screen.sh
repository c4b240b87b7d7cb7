# Sourced by scripts that draw: start_virtual_screen FOLDER starts Xvfb on a display it picks itself
# (it writes the number into FOLDER), sets DISPLAY and virtual_screen (the server's pid), and fails
# when no display came up within 10 s.
start_virtual_screen() {
    Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$1/display" 2>/dev/null &
    virtual_screen=$!
    for _ in $(seq 100); do
        [ -s "$1/display" ] && break
        sleep 0.1
    done
    [ -s "$1/display" ] || return 1
    DISPLAY=":$(cat "$1/display")"
}
