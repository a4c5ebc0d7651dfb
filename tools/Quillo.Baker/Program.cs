/*
 * Runs the atlas baker's command line, where each local function declares one command's arguments
 * and the action that hands them to the class doing the work. Parsing picks the command and
 * invoking it runs the action. Faults in the sources and file errors come back to the single
 * catch, which prints each distinct message to standard error and returns 1, while anything else
 * escapes.
 */
using System.CommandLine;
using Quillo.Baker;
using Quillo.Baker.Baking;
using Quillo.Baker.Drawings;
using Quillo.Baker.Glyphs;

var root = new RootCommand("Turns Quillo's drawings into atlases.") { BakeCommand(), PreviewCommand(), GlyphsCommand() };
try
{
    // The library's own handler would swallow what an action throws, and the catch below would
    // never see it.
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception e) when (Causes(e).All(cause => cause is BakeException or IOException or UnauthorizedAccessException))
{
    foreach (string message in Causes(e).Select(cause => cause.Message).Distinct())
        Console.Error.WriteLine(message);
    return 1;
}

// Parallel queries wrap their workers' exceptions in an AggregateException, which may be nested,
// so it is flattened. One cause of another kind is enough for the filter to let the whole
// exception through.
static IEnumerable<Exception> Causes(Exception e) => e is AggregateException several ? several.Flatten().InnerExceptions : [e];

static Command BakeCommand()
{
    var art = new Argument<DirectoryInfo>("art-folder").AcceptExistingOnly();
    var output = new Argument<string>("out-folder");
    var command = new Command("bake", "Bring a folder of atlases up to date, removing any other atlas from it.") { art, output };
    command.SetAction(line =>
    {
        string folder = line.GetRequiredValue(output);
        // The cache falls back to a folder inside the output when UserFolder gives null.
        var cache = new BakeCache(BakeCache.UserFolder() ?? Path.Combine(folder, "cache"));
        if (new Bakery(line.GetRequiredValue(art).FullName, folder, cache).Bake() is { Count: > 0 } baked)
            Console.WriteLine($"Atlases baked: {baked.Count}");
    });
    return command;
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

static Command GlyphsCommand()
{
    var bold = new Argument<FileInfo>("bold.ttf").AcceptExistingOnly();
    var extraBold = new Argument<FileInfo>("extra-bold.ttf").AcceptExistingOnly();
    var output = new Argument<string>("out-folder");
    var command = new Command("glyphs", "Make the font atlases.") { bold, extraBold, output };
    command.SetAction(line =>
    {
        using var baker = new GlyphBaker(line.GetRequiredValue(bold).FullName, line.GetRequiredValue(extraBold).FullName);
        baker.Bake(line.GetRequiredValue(output));
    });
    return command;
}
