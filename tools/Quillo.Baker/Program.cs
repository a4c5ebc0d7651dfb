using System.CommandLine;
using Quillo.Baker;
using Quillo.Baker.Drawings;

var root = new RootCommand("Turns Quillo's drawings into atlases.") { PreviewCommand() };
try
{
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception e) when (e is BakeException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

static Command PreviewCommand()
{
    var source = new Argument<FileInfo>("in.svg").AcceptExistingOnly();
    var output = new Argument<string>("out.png");
    var scale = new Option<float>("--scale") { Description = "Pixels a unit.", DefaultValueFactory = _ => 1 };
    var command = new Command("preview", "Render a drawing, or a sheet with its pivots marked.") { source, output, scale };
    command.SetAction(line => Preview.Save(line.GetRequiredValue(source).FullName, line.GetRequiredValue(output), line.GetValue(scale)));
    return command;
}
