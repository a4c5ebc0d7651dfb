/*
 * Builds an AnimationClip from parsed data and throws on input that it cannot use. Read walks the
 * tracks, one per object path, ReadTrack makes a curve of each channel, and ReadCurve pairs key
 * times with values that are all stored as Vector3. The checks here let Curve.At count on at least
 * one key and on rising times.
 */
namespace Quillo.Engine;

/// <summary>Makes a clip from its description in a clip or scene file.</summary>
internal static class ClipReader
{
    public static AnimationClip Read(string name, DataNode node)
    {
        var clip = node.AsMap().Only("loop", "length", "blend", "tracks");
        Curve[] curves = [.. clip["tracks"]?.AsMap().SelectMany(track => ReadTrack(track.Key, track.Value.AsMap())) ?? []];
        // Without a length, the clip ends at its latest key: curves ending at 0.5 and 1.2 give
        // 1.2, and no curves give 0.
        var length = clip["length"]?.AsFloat() ?? curves.Select(curve => curve.Times[^1]).DefaultIfEmpty().Max();
        return new AnimationClip(name, node.Source, curves)
        {
            Loop = clip["loop"]?.AsBool() ?? false,
            Blend = clip["blend"]?.AsFloat() ?? 0,
            Length = length >= 0 ? length : throw clip.Error("a clip cannot end before it begins"),
        };
    }

    private static IEnumerable<Curve> ReadTrack(string path, DataMap track)
    {
        var ease = track["ease"]?.AsEnum<Interpolation>() ?? Interpolation.Smooth;
        // The ease entry sits among the channels but holds for the whole track, so it must not
        // reach ReadCurve.
        return track.Where(entry => entry.Key != "ease").Select(entry => ReadCurve(path, entry.Key, entry.Value.AsMap(), ease));
    }

    private static Curve ReadCurve(string path, string channel, DataMap keys, Interpolation ease)
    {
        var times = ReadTimes(keys);
        DataNode[] values = [.. keys.Select(key => key.Value)];
        Curve Make(Channel kind, Func<DataNode, Vector3> read) => new(path, kind, ease, times, Array.ConvertAll(values, read.Invoke));

        // Active flags and picture indices use Step because a value between two keys would mean
        // nothing for them.
        return channel switch
        {
            "at" => Make(Channel.Position, value => value.AsVector3()) with
            {
                RestShare = values.All(value => value.AsList().Count < 3) ? Vector3.UnitZ : Vector3.Zero,
            },
            "shift" => Make(Channel.Position, value => value.AsVector3()) with { RestShare = Vector3.One },
            "turn" => Make(Channel.Angles, value => value.AsAngles()),
            "scale" => Make(Channel.Scale, value => value.AsScale()),
            "alpha" => Make(Channel.Alpha, value => new Vector3(value.AsFloat())),
            "active" => Make(Channel.Active, value => new Vector3(value.AsBool() ? 1 : 0)) with { Interpolation = Interpolation.Step },
            "picture" => Make(Channel.Picture, value => new Vector3(Array.IndexOf(values, value))) with
            {
                Interpolation = Interpolation.Step,
                Pictures = Array.ConvertAll(values, value => Atlas.FrameName(value.AsText())),
            },
            _ => throw keys.Error($"unknown channel \"{channel}\""),
        };
    }

    private static float[] ReadTimes(DataMap keys)
    {
        float[] times = [.. keys.Select(key => key.Value.Scalar(key.Key).AsFloat())];
        // Times must rise strictly, since Curve divides by the gap between neighbouring keys: 0,
        // 0.5, 0.5 is refused. A single key passes.
        var rising = times.Zip(times.Skip(1)).All(pair => pair.First < pair.Second);
        return times.Length > 0 && rising ? times : throw keys.Error("a channel needs keys, in the order of their times");
    }
}
