# Sourced by the scripts at the root of the repository, which set $root.

# publish PROJECT RUNTIME FOLDER: a self-contained, precompiled build that names no path of this machine.
# It is compiled apart from the ordinary builds, whose settings differ, so that neither makes the other stale.
publish() {
  rm -rf "$3"
  dotnet publish "$1" --runtime "$2" --output "$3" --artifacts-path "$root/artifacts/publishing" \
    --configuration Release --self-contained --verbosity quiet -consoleLoggerParameters:NoSummary \
    -property:PublishReadyToRun=true \
    -property:PublishReadyToRunComposite=true \
    -property:DebugType=embedded \
    -property:PathMap="$root=corvane" \
    -property:PublishDocumentationFiles=false >&2

  # The native libraries for Windows come with symbols many times their own size.
  find "$3" -name '*.pdb' -delete
}
