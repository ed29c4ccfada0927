/*
 * Runs one scene under two names, scratch marked for development.
 */
using Corvane.Desktop;
using Corvane.Tests.WindowProbe;

return CommandLine.Run(
    args,
    [new("probe", ProbeScene.Build), new("scratch", ProbeScene.Build) { IsForDevelopment = true }]
);
