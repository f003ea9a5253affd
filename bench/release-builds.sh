# Sourced by the bench scripts: builds the bare window and the game in Release and names them.
# bare, game: the two programs; work: a scratch folder removed on exit; xvfb: the virtual display.
dotnet build -c Release bench/BareWindow -v q -nologo >/dev/null
dotnet build -c Release src/Desktop -v q -nologo >/dev/null
bare="bench/BareWindow/bin/Release/net10.0/PosePatrol.BareWindow"
game="src/Desktop/bin/Release/net10.0/PosePatrol"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
xvfb=(xvfb-run -a -s "-screen 0 1280x1024x24")
