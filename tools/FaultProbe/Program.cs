using FaultProbe;

// Opens the preferences or a picture the way the game does, in a process of its own, so that
// tests can run it as another user or kill it in the middle of a save.
return args switch
{
    ["prefs", var file] => Probes.Preferences(file),
    ["picture", var folder, var package, var id] => Probes.Picture(folder, package, id),
    ["save-loop", var folder, var package, var id] => Probes.SaveLoop(folder, package, id),
    _ => Probes.Usage(),
};
