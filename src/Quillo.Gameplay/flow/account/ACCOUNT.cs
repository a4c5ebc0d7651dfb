namespace Quillo.Gameplay;

/// <summary>The player's account: the loaded record and its file. The static facade is in the files beside this one.</summary>
public sealed partial class ACCOUNT : XMLStoreClass
{
    public RecordAccount record = null!;

    /// <summary>Whether the file has been read or written.</summary>
    public bool fileExist;

    /// <summary>There may be a file that we could not read, which no save may write over.</summary>
    private bool mustSetAside;

    public ACCOUNT() => load();

    public string getFileName() => "account.save";

    public bool Exist() => fileExist;

    public void create() => record = new RecordAccount();

    public void load()
    {
        var stored = (RecordAccount?)LoadFromEncrypted(typeof(RecordAccount), getFileName());
        mustSetAside = stored is null;
        if (stored is not null)
        {
            stored.results = stored.results?.Where(result => result is not null).ToArray();
            (record, fileExist) = (stored, true);
        }
        else if (record is null)
        {
            create();
            save();
        }
    }

    /// <summary>A save that fails is logged, and play goes on with the record in memory.</summary>
    public void save() => StoreFile.Try(() =>
    {
        if (mustSetAside)
            SetAside(getPath() + getFileName());
        mustSetAside = false;
        SaveToEncrypted(record, getFileName());
        fileExist = true;
    });

    public RecordResult? getRecordResult(string? sceneID)
    {
        foreach (var result in Results)
        {
            if (result.scene_id == sceneID)
                return result;
        }
        return null;
    }

    public int getStars(string? arena_id) => getRecordResult(arena_id)?.stars ?? 0;

    public int getStars() => Results.Aggregate(0, (sum, result) => sum + Math.Max(0, result.stars));

    public int getLevel() => Math.Max(1, getStars() / 9 + 1);

    public int getCompleteSceneCount() => Results.Count(result => result.stars > 0);

    public void addResults(string? scene_id, int stars)
    {
        if (getRecordResult(scene_id) is not { } result)
        {
            result = new RecordResult { scene_id = scene_id, stars = stars, first_win_time = FileTime.Now };
            record.results = [.. Results, result];
        }
        result.stars = Math.Max(result.stars, stars);
        result.fails_inrow = stars > 0 ? 0 : result.fails_inrow + 1;
    }

    public override string ToString() => $"ACCOUNT[ money={record.money}]";

    private RecordResult[] Results => record.results ?? [];

    private static void SetAside(string path)
    {
        var files = StoreFile.Folder;
        if (!files.Exists(path))
            return;

        var copy = $"{path}.damaged";
        for (var number = 2; files.Exists(copy); number++)
            copy = $"{path}.damaged-{number}";
        files.Move(path, copy);
        Log.Warning($"{path} could not be read, and is kept as {copy}");
    }
}
