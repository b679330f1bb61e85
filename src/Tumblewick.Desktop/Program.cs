/*
 * Maps the command line to an exit code: 2 for a mistake, 0 for help, otherwise the result of the
 * run.
 */
using Tumblewick.Desktop;

var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine(error);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
return DesktopComposition.Run(options);
