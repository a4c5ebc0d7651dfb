namespace Quillo.Gameplay;

/// <summary>A list as a record, since a JSON file cannot hold a bare one.</summary>
[Serializable]
public sealed class SerializableList<T>
{
    public List<T> list = [];
}
