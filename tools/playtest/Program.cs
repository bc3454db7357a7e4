using System.CommandLine;

var root = new RootCommand("Plays Truffeline without a window, to check it, picture it and measure it.");
return root.Parse(args).Invoke();
