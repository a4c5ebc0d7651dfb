namespace Quillo.Playtest.Tests;

/// <summary>The arrow that leads on from an uncovered picture stands where it hides nothing that the picture is about.</summary>
public class FinishArrowTests
{
    /// <summary>
    /// What each picture is about, as a box in the picture's own units about its middle: left, bottom, right, top.
    /// </summary>
    [Theory]
    [InlineData("scene-2A", 175, -267, 345, 63)] // Dorvik
    [InlineData("scene-4A", 186, -236, 351, 8)] // Agata
    [InlineData("scene-6A", 203, -250, 351, -11)] // Agata
    [InlineData("scene-6A", 203, 120, 334, 245)] // the Moon that the telescope looks at
    [InlineData("scene-7A", 228, -233, 318, -120)] // the Moon at the end of the sand drawing
    [InlineData("scene-8A", 129, -242, 311, 88)] // Quillo
    [InlineData("scene-10A", 84, 17, 323, 256)] // the Earth
    [InlineData("scene-11A", 200, -210, 347, 18)] // Agata
    public void The_arrow_leaves_what_the_picture_is_about_in_sight(string scene, float left, float bottom, float right, float top)
    {
        using var game = new Playthrough(scene);
        game.Step();
        var objects = game.World.AllObjects().ToList();
        var picture = objects.Single(obj => obj.Name == "picture");
        var arrow = objects.Single(obj => obj.Name == "button-finish");

        var middle = picture.ToLocalPoint(arrow.Position).XY();
        var half = Vector2.Abs((arrow.Get<BoxCollider>()!.Size * arrow.Scale).XY()) / 2;
        var apart = middle.X + half.X <= left || middle.X - half.X >= right || middle.Y + half.Y <= bottom || middle.Y - half.Y >= top;

        Assert.True(apart, $"the arrow at {middle} covers the box from ({left}, {bottom}) to ({right}, {top})");
    }
}
