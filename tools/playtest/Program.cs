/*
 * Gathers the verbs under one root command, runs the one the arguments name and returns its exit
 * code.
 */
using System.CommandLine;
using Truffeline.Playtest;

var root = new RootCommand("Plays Truffeline without a window, to check it, picture it and measure it.");
root.Add(GalleryVerb.Create());
root.Add(PlayVerb.Create());
root.Add(BenchVerb.Create());
root.Add(MonkeyVerb.Create());
root.Add(KillsVerb.Create());
root.Add(BlankVerb.Create());
return root.Parse(args).Invoke();
