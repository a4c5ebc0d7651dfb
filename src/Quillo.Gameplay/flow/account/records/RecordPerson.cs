/*
 * Plain data for a person with localized texts; type is UNKNOWN until it is set.
 */
namespace Quillo.Gameplay;

public sealed class RecordPerson
{
    public string? id;
    public StringLocalized? name;
    public string? visual;
    public Kind type;
    public StringLocalized? action;

    public enum Kind
    {
        UNKNOWN,
        TARGET,
        MONSTER,
    }
}
