/*
 * Checks the packer on its own, with plain sizes and no pictures: boxes are packed, the places are
 * tested for overlap and wasted room, and a further small box is then looked for in the gaps. The
 * random sizes come from fixed seeds, so every run packs the same boxes.
 */
using Quillo.Baker.Atlases;
using SkiaSharp;

namespace Quillo.Baker.Tests;

public class PackerTests
{
    [Fact]
    public void BoxesArePackedTightlyWithoutOverlap()
    {
        var random = new Random(1);
        SKSizeI[] boxes = [.. Enumerable.Range(0, 80).Select(_ => new SKSizeI(random.Next(4, 200), random.Next(4, 200)))];

        SKRectI[] places = Packer.Pack(boxes)!;

        Assert.Equal(boxes, places.Select(place => place.Size));
        // A place intersects itself, so exactly one match means that it touches no other.
        Assert.All(places, place => Assert.Single(places, place.IntersectsWith));
        SKSizeI page = Packer.Extent(places);
        Assert.InRange(boxes.Sum(box => box.Width * box.Height) / (float)(page.Width * page.Height), 0.8, 1);
    }

    [Fact]
    public void OneMoreBoxFindsAGapClearOfTheOthersOnThePageOrNone()
    {
        var random = new Random(2);
        SKRectI[] places = Packer.Pack([.. Enumerable.Range(0, 40).Select(_ => new SKSizeI(random.Next(4, 120), random.Next(4, 120)))])!;

        SKRectI free = Packer.FreePlace(places, new SKSizeI(6, 6), clearance: 4)!.Value;
        Assert.True(SKRectI.Create(Packer.Extent(places)).Contains(free));
        Assert.All(places, place => Assert.False(SKRectI.Inflate(place, 4, 4).IntersectsWith(free)));

        // These two boxes fill their 20 by 10 page completely, which leaves no gap to find.
        SKRectI[] row = [SKRectI.Create(0, 0, 10, 10), SKRectI.Create(10, 0, 10, 10)];
        Assert.Null(Packer.FreePlace(row, new SKSizeI(6, 6), clearance: 4));
    }

    [Fact]
    public void WhatExceedsAPageIsRefused() => Assert.Null(Packer.Pack([new(1100, 1100), new(1100, 1100)]));
}
