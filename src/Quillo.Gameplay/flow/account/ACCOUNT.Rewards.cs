/*
 * Keeps score and money, and works out what an attempt earns from its stars and the earlier best,
 * starsLast. AddMoney saves and announces the change, and DecMoney goes through it with negated
 * amounts; AddScore leaves saving to its caller.
 */
namespace Quillo.Gameplay;

public sealed partial class ACCOUNT
{
    public static int GetScore() => Record.score;

    public static void AddScore(int count) => Record.score += count;

    public static Money GetMoney() => Record.money;

    public static void AddMoney(Money money)
    {
        Record.money = money.Add(Record.money);
        Save();
        // Sent after the record has changed, so that receivers read the new balance.
        ROOT.Instance?.MessageManager(MESSAGE_CHANGED);
    }

    public static void DecMoney(Money money) =>
        AddMoney(new Money { ingame = -money.ingame, real = -money.real, special = -money.special });

    /// <summary>
    /// Without new stars a replay still pays a tenth per star, and at least 1: money 50 with 2
    /// stars gives 10.
    /// </summary>
    public static int GetMoney(int money, int stars, int starsLast) =>
        stars > starsLast ? GetItemCount(money, stars, starsLast) : Math.Max(1, money * stars / 10);

    /// <summary>
    /// For a base of 100, going from 1 star to 2 gives 33 and from 1 to 3 gives 67; a replay at 3
    /// stars without gain gives 33.
    /// </summary>
    public static int GetScore(int scoreBase, int stars, int starsLast) => (stars - starsLast) switch
    {
        MostStars => scoreBase,
        > 0 and < MostStars and var gained when stars >= MostStars => scoreBase - (MostStars - gained) * (scoreBase / MostStars),
        > 0 and < MostStars and var gained => gained * (scoreBase / MostStars),
        _ => stars * scoreBase / 9,
    };

    /// <summary>A third for each new star; the last star brings the remainder too.</summary>
    public static int GetItemCount(int count, int stars, int starsLast)
    {
        if (stars <= starsLast)
            return 0;
        var third = count / MostStars;
        return stars >= MostStars ? count - starsLast * third : (stars - starsLast) * third;
    }
}
