namespace Quillo.Gameplay;

/// <summary>Numbered pieces, of which only the one whose number is the count is lit, and pulses.</summary>
public class ProgressBarAssembledOne : ProgressBarAssembled
{
    private const float PulseScale = 0.9f;

    /// <summary>Only stored: the lit piece always pulses.</summary>
    public bool pulse;

    public override void Redraw(float count, bool inverted)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].OrNull() is not { } item)
                continue;

            var isCurrent = count == i + 1;
            item.SetAlpha(isCurrent ? alphaOn : alphaOff);
            if (isCurrent)
                (item.Get<ObjectScale>() ?? item.Add(new ObjectScale { scaleTo = PulseScale, loop = true })).Play();
            else
                item.Get<ObjectScale>()?.Stop();
        }
    }
}
