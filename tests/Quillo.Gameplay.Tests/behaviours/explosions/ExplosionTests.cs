/*
 * Covers explosions that throw sprites, that break an object into its descendants or that can be
 * used again, together with the pieces they release. Tests set them off by tap, contact, message
 * or direct call, then follow the pieces through `Pieces` until their life ends. Distances over a
 * known time are turned into speeds, so the frame rate and the order of waits matter.
 */
namespace Quillo.Gameplay.Tests;

public sealed class ExplosionTests : IDisposable
{
    private readonly GameplayRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Searches the world again on each read, so the result shrinks as pieces die; take a copy
    /// before comparing moments.
    /// </summary>
    private ObjectFallSimple[] Pieces => run.World.FindAll<ObjectFallSimple>();

    [Fact]
    public void ATapScattersSpritesAndTheObjectGoesWhenItsSoundHasEnded()
    {
        var bomb = LoadBomb("audioAction: effects/boom, onExplodeMessage: GONE, crashSpriteName: smoke.png");
        run.Press(Vector2.Zero);

        // Both names and order are checked, so the search must return the pieces in the order they
        // were made.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"bomb piece{i}"), Pieces.Select(piece => piece.Obj.Name));
        Assert.All(Pieces, piece => Assert.Equal("cloud-1.png", piece.Obj.Get<SpriteTextureMap2D>()!.pictureName));
        Assert.All(Pieces, piece => Assert.InRange(piece.Obj.Position.Length(), 4.99f, 39.01f));
        // The bomb is hidden at once but lives on until its sound is over.
        Assert.False(bomb.Visual!.Enabled);
        Assert.Contains(run.Page.Children, child => child.Name.StartsWith("SPR-smoke"));

        var starts = Array.ConvertAll(Pieces, piece => piece.Obj.Position);
        run.Release();
        // `Release` lets one frame pass; the distance moved times 60 is the speed in units per
        // second.
        Assert.All(starts.Zip(Pieces), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second.Obj.Position) * 60, 190, 560));
        Assert.True(bomb.IsAlive());

        run.Wait(2.6f);
        // The bomb is gone while all 20 pieces are still flying. They follow within the next 0.8
        // seconds, so they live between 2.6 and 3.4.
        Assert.Equal((true, 20), (bomb.IsDestroyed, Pieces.Length));
        Assert.Equal(["GONE"], run.Messages);
        run.Wait(0.8f);
        Assert.Empty(Pieces);
    }

    [Fact]
    public void OrderedPiecesRunThroughThePicturesAndLeaveWithTheirPage()
    {
        var bomb = LoadBomb("piecesMixed: false, pieceNTo: 3, pieceNumber: 9, killOnExplode: false");
        // The bomb now sits on a shelf, yet its pieces must become children of the page.
        bomb.SetParent(new SceneObject("shelf", run.Page));
        bomb.Get<ObjectExplosion>()!.Explode();
        // The second call must add nothing, even though the bomb is kept alive: the pattern below
        // allows exactly nine pieces.
        bomb.Get<ObjectExplosion>()!.Explode();

        // Character 6 of a name such as cloud-2.png is its number. The first three pieces go
        // through 1, 2 and 3, and the other six are 1 or 2.
        Assert.Matches("^123[12]{6}$", string.Concat(Pieces.Select(piece => piece.Obj.Get<SpriteTextureMap2D>()!.pictureName![6])));
        Assert.All(Pieces, piece => Assert.Equal(run.Page, piece.Obj.Parent));
    }

    /// <summary>
    /// Turning off the tap also turns off the contact, so the stone has no effect in the last two
    /// rows. The message works in both, and adds no pieces where the contact has already done its
    /// work.
    /// </summary>
    [Theory]
    [InlineData("explodeOnTap: true", 20)]
    [InlineData("explodeOnTap: false", 0)]
    [InlineData("explodeOnCollide: false", 0)]
    public void AContactActsAsATapAndTheMessageAlwaysWorks(string fields, int pieces)
    {
        LoadBomb($"startMessage: GO, {fields}");
        run.Load("- { name: stone, at: [0, 90], SphereCollider: { radius: 20 }, Body: {} }");
        run.Wait(0.5f);
        Assert.Equal(pieces, Pieces.Length);
        run.Send("GO");
        Assert.Equal(20, Pieces.Length);
    }

    [Fact]
    public void AnObjectFallsApartIntoItsDescendants()
    {
        var toy = run.Load("""
            - name: toy
              BoxCollider: { size: [80, 80] }
              ObjectExplosionChilds: { pieceLifeTime: 1 }
              children:
                - { name: left, at: [-20, 0, -1], ObjectJump: {} }
                - { name: right, at: [20, 0], children: [{ name: top, at: [-20, 30] }] }
            """);
        run.Tap(toy);
        run.Wait(0.5f);

        Assert.All(Pieces, piece => Assert.Equal(run.Page, piece.Obj.Parent));
        // Pieces fly away from the middle: left starts at -20 and must have covered over 120 units
        // in half a second. The nested top becomes a piece of its own.
        Assert.True(run["left"].Position.X < -140 && run["right"].Position.X > 140 && run["top"].Position.Y > 80);
        // A behaviour of the child must be taken off, or it could go on moving the piece.
        Assert.Null(run["left"].Get<ObjectJump>());
        run.Wait(0.7f);
        Assert.Empty(run.Page.Children);
    }

    /// <summary>
    /// With or without names there must be five pieces, although the scene gives three children.
    /// </summary>
    [Theory]
    [InlineData("pieceNames: [spark, smoke.png]")]
    [InlineData("pieceNames: []")]
    public void AReusableExplosionWaitsForAllItsPiecesEachTime(string names)
    {
        var puff = run.Load<ObjectExplosionNew>($$"""
            - name: puff
              sprite: life-pages/smoke
              ObjectExplosionNew: { pieceCount: 5, hideOnAwake: true, destroyOnExplode: false, {{names}} }
              children: [{ name: a }, { name: b }, { name: c }]
            """);
        // The second round proves that the first left the object hidden again, with its pieces
        // back at the centre.
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal((false, 5), (puff.Obj.IsActive, puff.Obj.Children.Count));
            puff.Explode();
            Assert.Equal((true, 5), (puff.Obj.IsActive, Pieces.Length));

            // Read before waiting, because `Max` throws once no pieces are left. The object's end
            // is timed by the longest life, give or take two frames.
            var (start, longest) = (puff.Now, Pieces.Max(piece => piece.lifeTime));
            run.WaitUntil(() => Pieces.Length == 0);
            Assert.Equal(longest, puff.Now - start, 2 * HeadlessRun.FrameTime);
            Assert.All(puff.Obj.Children, piece => Assert.Equal(Vector3.Zero, piece.LocalPosition));
        }
    }

    /// <summary>
    /// The first row fits a gravity of 300: 300 - 300 / 2 = 150 after one second. A rate of 200
    /// takes 50 off the height when the device is not tilted; tilted to the side, it shifts the
    /// piece 50 to the side instead.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 150)]
    [InlineData(200, 0, 0, 100)]
    [InlineData(200, 1, 50, 150)]
    public void APieceRisesAgainstItsGravityAndThePull(int rate, float tilt, float x, float y)
    {
        var piece = run.Load<ObjectFallSimple>($"- {{ name: piece, ObjectFallSimple: {{ accelerationRate: {rate}, killOutside: true }} }}");
        run.World.Input.Acceleration = new Vector3(tilt, 0, 0);
        piece.addVelocity(new Vector3(0, 300, 0));
        piece.addTorque(90);
        run.Wait(1);

        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, 0), piece.Obj.Position), 3f);
        Assert.Equal(90, piece.Obj.LocalAngle, 0.1f);
        run.WaitUntil(() => piece.IsDestroyed);
        Assert.InRange(piece.Obj.LocalPosition.Y, -498, -484);
    }

    [Fact]
    public void AFingerPullsAPieceUntilItIsLifted()
    {
        var piece = run.Load("- { name: piece, BoxCollider: { size: [200, 600] }, ObjectFallSimple: {} }");
        run.Press(new Vector2(30, 0));
        run.Wait(0.3f);
        run.Release();
        var x = piece.Position.X;
        run.Wait(0.3f);
        // The piece has moved part of the way to the finger at 30. After the release x must stay
        // exactly the same, so no sideways speed is carried on.
        Assert.InRange(x, 8, 16);
        Assert.Equal(x, piece.Position.X);
    }

    /// <summary>
    /// The piece must be alive 0.1 seconds before the given time and destroyed 0.1 after it.
    /// </summary>
    [Theory]
    [InlineData("{}", 1.1f)]
    [InlineData("{ lifeTime: 0.5 }", 0.5f)]
    public void APhysicalPieceGoesWhenFarOutOrOld(string fields, float seconds)
    {
        var piece = run.Load($"- {{ name: piece, Body: {{ useGravity: false }}, ExplosionPiece: {fields} }}");
        run.Wait(seconds - 0.1f);
        Assert.True(piece.IsAlive());
        run.Wait(0.2f);
        Assert.True(piece.IsDestroyed);
    }

    /// <summary>
    /// The defaults matter here: tests that leave out the piece number expect 20, and those that
    /// leave out explodeOnTap rely on a tap working.
    /// </summary>
    private SceneObject LoadBomb(string fields) =>
        run.Load($"- {{ name: bomb, sprite: life-pages/spark, BoxCollider: {{}}, ObjectExplosionSprite: {{ pieceName: cloud-, {fields} }} }}");
}
