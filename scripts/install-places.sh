# Sourced by install.sh and uninstall.sh: where a per-user install puts its files.
data_home="${XDG_DATA_HOME:-$HOME/.local/share}"
program="$HOME/.local/lib/lawnguard"
bin_dir="$HOME/.local/bin"
command="$bin_dir/lawnguard"
applications="$data_home/applications"
entry="$applications/lawnguard.desktop"
icons="$data_home/icons/hicolor"
icon_256="$icons/256x256/apps"
icon_scalable="$icons/scalable/apps"

# A path as a desktop file's Exec key wants it: in double quotes with \ " ` $ escaped, then every
# backslash doubled again (the file's own string escape) and % doubled (field codes).
desktop_exec() {
    local p="$1"
    p="${p//\\/\\\\}"
    p="${p//\"/\\\"}"
    p="${p//\`/\\\`}"
    p="${p//\$/\\\$}"
    p="${p//\\/\\\\}"
    p="${p//%/%%}"
    printf '"%s"' "$p"
}
