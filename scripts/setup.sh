# shellcheck shell=bash
# Sourced by ./play and ./test. Checks what the game needs on this machine and, when run
# as root on Debian, installs what is missing. Nothing here runs on its own.

# Debian packages, by what they are for.
MOSAVIA_PKG_SCREEN=(xvfb xauth)            # a virtual screen when there is no display
MOSAVIA_PKG_DRIVE=(xdotool)                # moving the mouse in end-to-end tests
MOSAVIA_PKG_FONT=(fonts-dejavu-core)       # DejaVu Sans for Latin and Cyrillic texts
# What raylib's window layer loads at run time: X11 and Mesa's OpenGL (software renderer
# when there is no GPU), then X11 extensions it uses when they are there.
MOSAVIA_PKG_RUNTIME=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6)
MOSAVIA_PKG_XEXT=(libxrandr2 libxinerama1 libxcursor1 libxi6)

_mosavia_apt_updated=0

mosavia_say() { printf '%s\n' "$*" >&2; }

# Fails with a clear message when the .NET SDK is not there.
mosavia_need_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        mosavia_say "MOSAVIA needs the .NET 10 SDK, and 'dotnet' is not on PATH."
        mosavia_say "Install the .NET 10 SDK, open a new shell and try again."
        return 1
    fi
    if ! dotnet --list-sdks 2>/dev/null | grep -Eq '^(1[0-9]|[2-9][0-9])\.'; then
        mosavia_say "MOSAVIA needs the .NET 10 SDK; 'dotnet --list-sdks' shows none of version 10 or later:"
        dotnet --list-sdks >&2 || true
        return 1
    fi
    # The built game is a native launcher: tell it where the runtime is when it is not in
    # one of the places it looks by itself.
    if [ -z "${DOTNET_ROOT:-}" ]; then
        DOTNET_ROOT="$(dirname "$(readlink -f "$(command -v dotnet)")")"
        export DOTNET_ROOT
    fi
}

# Prints, one a line, those of the named packages that are not installed.
mosavia_missing() {
    local p
    for p in "$@"; do
        if ! dpkg-query -W -f='${Status}\n' "$p" 2>/dev/null | grep -q 'install ok installed'; then
            printf '%s\n' "$p"
        fi
    done
}

# apt-get install, with one quiet 'apt-get update' per run at most.
mosavia_apt_install() {
    local log
    log="$(mktemp)"
    if [ "$_mosavia_apt_updated" = 0 ]; then
        _mosavia_apt_updated=1
        if ! DEBIAN_FRONTEND=noninteractive apt-get update -qq >"$log" 2>&1; then
            mosavia_say "apt-get update failed:"
            tail -n 20 "$log" >&2
        fi
    fi
    mosavia_say "Installing Debian packages: $*"
    if ! DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "$@" >"$log" 2>&1; then
        mosavia_say "apt-get install failed:"
        tail -n 20 "$log" >&2
        rm -f "$log"
        return 1
    fi
    rm -f "$log"
}

# mosavia_setup play [WINDOW] | mosavia_setup test
# play: the virtual screen is needed only when there is no display and the run opens a
# window (WINDOW is 1, the default); xdotool is optional.
# test: the virtual screen and xdotool are always needed.
mosavia_setup() {
    local role="$1" window="${2:-1}" want=() need=() missing=() p
    mosavia_need_dotnet || return 1

    want=("${MOSAVIA_PKG_SCREEN[@]}" "${MOSAVIA_PKG_DRIVE[@]}" "${MOSAVIA_PKG_FONT[@]}" "${MOSAVIA_PKG_RUNTIME[@]}" "${MOSAVIA_PKG_XEXT[@]}")
    need=("${MOSAVIA_PKG_RUNTIME[@]}")
    if [ "$role" = test ]; then
        need+=("${MOSAVIA_PKG_SCREEN[@]}" "${MOSAVIA_PKG_DRIVE[@]}")
    elif [ -z "${DISPLAY:-}" ] && [ "$window" = 1 ]; then
        need+=("${MOSAVIA_PKG_SCREEN[@]}")
    fi

    if ! command -v dpkg-query >/dev/null 2>&1; then
        mosavia_say "Not a Debian system: cannot check packages. The game needs X11, OpenGL and, without a display, Xvfb."
        return 0
    fi

    mapfile -t missing < <(mosavia_missing "${want[@]}")
    if [ "${#missing[@]}" -gt 0 ] && [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null 2>&1; then
        mosavia_apt_install "${missing[@]}" || true
        mapfile -t missing < <(mosavia_missing "${want[@]}")
    fi
    [ "${#missing[@]}" -eq 0 ] && return 0

    local blocking=() optional=()
    for p in "${missing[@]}"; do
        if printf '%s\n' "${need[@]}" | grep -qxF -- "$p"; then blocking+=("$p"); else optional+=("$p"); fi
    done
    local others=()
    for p in "${optional[@]}"; do
        if [ "$p" = fonts-dejavu-core ]; then
            mosavia_say "Warning: fonts-dejavu-core is missing, so texts use raylib's built-in font (no Cyrillic). Install it: sudo apt-get install fonts-dejavu-core"
        else
            others+=("$p")
        fi
    done
    if [ "${#others[@]}" -gt 0 ]; then
        mosavia_say "Note: not installed, not needed for this run: ${others[*]} (sudo apt-get install ${others[*]})"
    fi
    if [ "${#blocking[@]}" -gt 0 ]; then
        mosavia_say "Missing Debian packages: ${blocking[*]}"
        mosavia_say "Install them: sudo apt-get install ${blocking[*]}"
        return 1
    fi
}

# Builds the game in Release. An incremental build is quick when nothing changed.
# Its output is shown only when it fails.
mosavia_build_game() {
    local log
    log="$(mktemp)"
    [ -x "$MOSAVIA_ROOT/src/Mosavia/bin/Release/net10.0/Mosavia" ] || mosavia_say "Building MOSAVIA (the first build also fetches its NuGet packages)..."
    if ! dotnet build "$MOSAVIA_ROOT/src/Mosavia" -c Release -nologo -v q >"$log" 2>&1; then
        cat "$log" >&2
        rm -f "$log"
        mosavia_say "The build failed (see above)."
        return 1
    fi
    rm -f "$log"
}
