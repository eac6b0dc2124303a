# Sourced by the other scripts: installs Debian packages that are missing, quietly, and only when
# we are root with apt-get at hand. Elsewhere, or when the install fails, it says so and carries on.

ensure_packages() {
    command -v dpkg-query >/dev/null 2>&1 || return 0 # not Debian: the system's own tools apply
    local missing=()
    local pkg
    for pkg in "$@"; do
        dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if [ "$(id -u)" -ne 0 ] || ! command -v apt-get >/dev/null 2>&1; then
        echo "lawnguard: missing packages: ${missing[*]} (install them with your package manager)" >&2
        return 0
    fi
    echo "lawnguard: installing ${missing[*]}" >&2
    export DEBIAN_FRONTEND=noninteractive
    # Wait for another apt run to finish rather than failing on its lock.
    local wait=(-o DPkg::Lock::Timeout=600)
    # A failed install is reported, not fatal: what follows says clearly what it still lacks.
    if ! { apt-get "${wait[@]}" update -qq >/dev/null &&
           apt-get "${wait[@]}" install -y -qq --no-install-recommends "${missing[@]}" >/dev/null; }; then
        echo "lawnguard: could not install ${missing[*]}" >&2
    fi
}
