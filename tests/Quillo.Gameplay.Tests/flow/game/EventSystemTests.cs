namespace Quillo.Gameplay.Tests;

/// <summary>Scenes added on top of each other bring interface event systems of their own, of which one must stay.</summary>
public sealed class EventSystemTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("older-events", "[{ name: own-events, EventSystem: {} }]", "older-events")]
    [InlineData(null, "[{ name: own-events, EventSystem: {} }, { name: more-events, EventSystem: {} }]", "own-events")]
    public void A_new_page_keeps_the_system_that_came_first(string? older, string children, string kept)
    {
        if (older is not null)
            new SceneObject(older, run.Page).Add<EventSystem>();

        run.Load($"- {{ name: a-page, Game: {{ interfaceOn: false }}, children: {children} }}");

        Assert.Equal([kept], run.World.FindAll<EventSystem>().Select(system => system.Obj.Name));
    }
}
