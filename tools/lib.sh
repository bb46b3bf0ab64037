# Shared by ./run, ./test and ./bench: Debian packages, and building only what is stale.

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
artifacts="$root/artifacts"
stamps="$artifacts/stamps"
mkdir -p "$stamps"

# What the client needs at run time: GL and windows through SDL, fonts for Latin and Chinese text, films.
run_packages=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxss1
    libxkbcommon0 libasound2 fontconfig fonts-dejavu-core fonts-wqy-microhei ffmpeg)
# What the tests need besides: a virtual display, a reference compressor, a reference cipher tool, and the
# C toolchain that publishes the core's stand-in ahead of time.
test_packages=(xvfb xauth xdotool liblzo2-2 openssl gcc libc6-dev zlib1g-dev python3)

# Installs the missing ones as root or through sudo; otherwise prints the one line to run and fails.
ensure_packages() {
    local missing=()
    local package
    for package in "$@"; do
        dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q "ok installed" || missing+=("$package")
    done
    [[ ${#missing[@]} -eq 0 ]] && return 0
    local sudo=()
    if [[ $(id -u) -ne 0 ]]; then
        if command -v sudo >/dev/null && sudo -n true 2>/dev/null; then
            sudo=(sudo)
        else
            echo "missing Debian packages; run: sudo apt-get install -y ${missing[*]}" >&2
            return 1
        fi
    fi
    echo "installing ${missing[*]}" >&2
    "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null 2>&1 || {
        "${sudo[@]}" apt-get update -qq >/dev/null 2>&1
        "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
    }
}

# True when a source of the build is newer than the stamp NAME (or the stamp is missing).
stale() {
    local stamp="$stamps/$1"
    [[ -f "$stamp" ]] || return 0
    [[ -n "$(cd "$root" && find src standins tools sample benchmarks tests Directory.* Vamtquist.slnx global.json \
        BannedSymbols.txt -newer "$stamp" -not -path '*/obj/*' -not -path '*/bin/*' -print -quit 2>/dev/null)" ]]
}

touch_stamp() {
    touch "$stamps/$1"
}

dotnet_quiet() {
    local log="$artifacts/last-build.log"
    if ! dotnet "$@" -nologo -v:q -clp:ErrorsOnly >"$log" 2>&1; then
        cat "$log" >&2
        return 1
    fi
}

# Builds the client and the content builder, then the content, when anything changed since the last time.
build_client() {
    if stale client; then
        dotnet_quiet build "$root/src/Client/Client.csproj"
        dotnet_quiet build "$root/tools/ContentBuilder/ContentBuilder.csproj"
        build_content
        touch_stamp client
    fi
}

build_content() {
    if [[ -d "$root/sample" ]]; then
        dotnet "$artifacts/bin/ContentBuilder/release/Vamtquist.ContentBuilder.dll" --source "$root/sample" --output "$artifacts/content"
    fi
}

client_dll="$artifacts/bin/Client/release/Vamtquist.Client.dll"
