/*
 * Supplies the texts that RecordLocalization starts from, so a lookup has answers before any table
 * is loaded. Create builds the list, and Entry turns each row into a StringLocalized.
 * RecordLocalization then lays the packaged table and the downloaded or stored one over it,
 * matching by key. In that step a null, an empty string or Untranslated in the new table counts as
 * a gap and keeps the text known so far. The starting list also stays behind as the last place
 * that FindStringLoc searches.
 */
namespace Quillo.Gameplay;

/// <summary>The table that the program has before any is loaded. The packaged table adds to it and fills its gaps.</summary>
internal static class BuiltInTexts
{
    /// <summary>Stands where a text has not been translated.</summary>
    public const string Untranslated = "---";

    /// <summary>
    /// Builds new objects on each call. Row order matters where a key repeats, because a search by
    /// key stops at the first match: "sec" gives "сек", and the later row is reached by its English
    /// text, "seconds". The null English and Ukrainian in AVBL_LNGS keep those two languages off
    /// the offered list until a loaded table names them; Untranslated there would count as a name.
    /// LoadStored compares keys with this list too, and takes a stored copy that holds them all for
    /// a merged table.
    /// </summary>
    public static List<StringLocalized> Create() =>
    [
        Entry("AVBL_LNGS", null, "Русский"),
        Entry("time", "time", "время"),
        Entry("mistakes", "mistakes", "ошибки"),
        Entry("missed", "missed", "пропущено"),
        Entry("min", "min", "мин"),
        Entry("sec", "sec", "сек"),
        Entry("no", "no", "нет"),
        Entry("push-level", Untranslated, "Скорее возвращайся! Квилло ждёт тебя, чтобы продолжить свои приключения!"),
        Entry("push-day3-title", Untranslated, "Тебя давно не было!"),
        Entry("push-day3-message", Untranslated, "Скорее заходи в игру! Квилло не терпится продолжить свои приключения!"),
        Entry("push-day7-title", Untranslated, "Куда ты пропал?"),
        Entry("push-day7-message", Untranslated, "Квилло совсем соскучился без тебя! Скорее возвращайся в игру!"),
        Entry("push-day14-title", Untranslated, "Тебя очень давно не было!"),
        Entry("push-day14-message", Untranslated,
            "Квилло совсем заскучал... Он очень хочет отправиться в путешествие, но для этого нужна твоя помощь!"),
        Entry("parent-control", "PARENTAL CONTROL", "РОДИТЕЛЬСКИЙ КОНТРОЛЬ"),
        Entry("other-games", "ABOUT OTHER GAMES", "УЗНАТЬ ПРО ДРУГИЕ ИГРЫ"),
        Entry("no-energy", "NOT ENOUGHT\nENERGY!", "НЕ ХВАТАЕТ\nЭНЕРГИИ!"),
        Entry("no-time", "TIME\nIS OVER!", "ВРЕМЯ\nЗАКОНЧИЛОСЬ!"),
        Entry("no-steps", "STEPS\nIS OVER!", "ХОДЫ\nКОНЧИЛИСЬ!"),
        Entry("sec", "seconds", "секунд"),
        Entry("steps", "steps", "ходов"),
        Entry("at", "at", "через"),
        Entry("congratulation", "CONGRATULATION!", "ПОЗДРАВЛЯЕМ!"),
        Entry("loading", "LOADING...", "ЗАГРУЗКА...", "ЗАВАНТАЖЕННЯ..."),
        Entry("score", "score", "баллы"),
        Entry("missed", "You missed", "Вам не хватает"),
        Entry("coins", "coins", "монет"),
        Entry("task-default", "You have to find all letters and pick up the spell in\n % ",
            "Необходимо найти все буквы,\nа затем в течение\n % \nподобрать заклинание."),
        Entry("txt_set_birthday", "enter your birthday", "укажите ваш день рождения", "вкажіть ваш день народження"),
        Entry("txt_day", "day", "день", "день"),
        Entry("txt_month", "month", "месяц", "місяць"),
        Entry("txt_year", "year", "год", "рік"),
        Entry("txt_privacy_policy", "Privacy Policy", "Политика конфиденциальности", "Угода про конфіденційність"),
        Entry("txt_user_agreement", "User Agreement", "Пользовательское соглашение", "Користувача угода"),
        Entry("txt_i_agree", "I agree", "я согласен", "я згоден"),
        Entry("loading", "loading...", "загрузка...", "завантаження..."),
        Entry("txt_gdpr",
            "Quillo keeps the stars, the settings, the birthday and a random installation number on this device only. "
            + "If a parent signs in, the e-mail stays here too. No analytics service or ad network is connected. "
            + "The game goes online only if a web host is set for it: then it downloads texts and promotions, and the hosts see "
            + "your IP address. By agreeing, you confirm that you are 16 or older.",
            "Квилло хранит звёзды, настройки, дату рождения и случайный номер установки только на этом устройстве. "
            + "Если родитель войдёт в аккаунт, почта тоже останется здесь. Аналитика и рекламные сети не подключены. "
            + "Игра выходит в сеть, только если для неё задан сервер: тогда она загружает тексты и анонсы, а серверы видят "
            + "ваш IP-адрес. Соглашаясь, вы подтверждаете, что вам уже есть 16 лет."),
    ];

    /// <summary>
    /// Takes Russian before Ukrainian, unlike the fields it fills. Without the last argument the
    /// Ukrainian text is null, which GetString returns as an empty string.
    /// </summary>
    private static StringLocalized Entry(string key, string? en, string ru, string? ua = null) =>
        new() { key = key, en = en, ua = ua, ru = ru };
}
