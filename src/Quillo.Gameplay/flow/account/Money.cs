/*
 * Add returns a new amount and leaves both operands unchanged, while More compares weighted
 * totals.
 */
namespace Quillo.Gameplay;

/// <summary>An amount of the three kinds of coin.</summary>
[Serializable]
public sealed class Money
{
    public int ingame;
    public int real;
    public int special;

    /// <summary>
    /// One real weighs as much as 100,000 special, and one special as much as 1,000,000 ingame.
    /// </summary>
    private float Value => real * 1e11f + special * 1e6f + ingame;

    public Money Add(Money money) => new() { ingame = ingame + money.ingame, real = real + money.real, special = special + money.special };

    public bool More(Money money) => Value > money.Value;

    public override string ToString() => $"Money[ ingame={ingame} real={real} special={special}]";
}
