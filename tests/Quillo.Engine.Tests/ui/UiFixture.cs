namespace Quillo.Engine.Tests;

/// <summary>A world with a font whose every glyph takes half its size, and a way to look at what is drawn.</summary>
internal static class UiFixture
{
    public static EngineRun Start(string scene)
    {
        var frames = string.Concat("abcdefghi?•".Select(character => $$$"""
            <key>font-{{{(int)character:0000}}}.png</key>
            <dict><key>textureRect</key><string>{{0,0},{39,84}}</string><key>spriteOffset</key><string>{0,0}</string></dict>
            """));
        var font = $$"""
            <plist><dict>
              <key>frames</key><dict>{{frames}}</dict>
              <key>metadata</key><dict><key>size</key><string>{100,100}</string></dict>
            </dict></plist>
            """;
        var run = new EngineRun(new MemorySource().With("atlases/font-base.plist", font));
        run.Load(scene);
        run.Step(2);
        return run;
    }

    /// <summary>The corners of the triangles, in the order in which they are drawn.</summary>
    public static Vertex[] Drawn(this EngineRun run)
    {
        var list = new DrawList();
        run.World.Draw(list);
        return [.. list.Indices.ToArray().Select(index => list.Vertices[index])];
    }

    /// <summary>In whole pixels from the top left corner.</summary>
    public static Rect Extent(this IEnumerable<Vertex> vertices) =>
        vertices.Select(vertex => new Rect(Vector2.Round(vertex.Position), default)).Aggregate((all, next) => all.Union(next));
}
