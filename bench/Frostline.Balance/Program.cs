using Frostline.Balance;

// Runs the autoplayer on many levels, difficulties, wave counts and seeds in worker processes of
// this same program, then writes the results, a table and a chart to the output folder.
return args.Length > 0 && args[0] == "--worker" ? Worker.Run() : Runner.Run(args);
