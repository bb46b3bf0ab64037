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

# What the code is built from; sample/ is content, built by the content builder alone. Scripts and notes among
# them (*.sh, *.py, *.md) are read as they stand and build nothing.
code_sources=(src standins tools benchmarks tests Directory.Build.props Directory.Build.targets Directory.Packages.props
    Directory.Solution.props Vamtquist.slnx global.json BannedSymbols.txt)

# True when a file under the paths (relative to the root) is newer than the stamp NAME, or the stamp is missing.
newer_than_stamp() {
    local stamp="$stamps/$1"
    shift
    [[ -f "$stamp" ]] || return 0
    [[ -n "$(cd "$root" && find "$@" -newer "$stamp" -not -path '*/obj/*' -not -path '*/bin/*' -not -name '*.sh' \
        -not -name '*.py' -not -name '*.md' -print -quit 2>/dev/null)" ]]
}

# True when a source of the code is newer than the stamp NAME (or the stamp is missing).
stale() {
    newer_than_stamp "$1" "${code_sources[@]}"
}

# A stamp is taken before its build starts and kept only once the build succeeds, so that a file saved during
# the build still counts as newer next time.
begin_stamp() {
    touch "$stamps/$1.pending"
}

touch_stamp() {
    if [[ -f "$stamps/$1.pending" ]]; then
        mv "$stamps/$1.pending" "$stamps/$1"
    else
        touch "$stamps/$1"
    fi
}

dotnet_quiet() {
    local log="$artifacts/last-build.log"
    if ! dotnet "$@" -nologo -v:q -clp:ErrorsOnly >"$log" 2>&1; then
        cat "$log" >&2
        return 1
    fi
}

# Builds the client and the content builder when their code changed, then the content when it is stale.
build_client() {
    if stale client; then
        begin_stamp client
        dotnet_quiet build "$root/src/Client/Client.csproj"
        dotnet_quiet build "$root/tools/ContentBuilder/ContentBuilder.csproj"
        touch_stamp client
    fi
    build_content
}

# The content is stale when it is missing, when a file of the sample changed, or when the content builder or anything
# it loads was built anew since (a build that changed nothing leaves the builder's folder as it was).
content_builder="$artifacts/bin/ContentBuilder/release"

build_content() {
    [[ -d "$root/sample" ]] || return 0
    if [[ ! -f "$artifacts/content/PatchFileList.json" ]] || newer_than_stamp content sample \
        || [[ -n "$(find "$content_builder" -newer "$stamps/content" -print -quit)" ]]
    then
        begin_stamp content
        dotnet "$content_builder/Vamtquist.ContentBuilder.dll" --source "$root/sample" --output "$artifacts/content"
        touch_stamp content
    fi
}

client_dll="$artifacts/bin/Client/release/Vamtquist.Client.dll"
