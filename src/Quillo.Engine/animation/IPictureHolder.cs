namespace Quillo.Engine;

/// <summary>A component that shows one picture of an atlas, which clips can switch.</summary>
public interface IPictureHolder
{
    string? Picture { get; set; }

    bool HasPicture(string name);
}
