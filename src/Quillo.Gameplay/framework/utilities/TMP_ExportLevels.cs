namespace Quillo.Gameplay;

/// <summary>For a developer to drop into a scene: adds the Russian texts of all levels to a file, for proofreading.</summary>
public sealed class TMP_ExportLevels : ObjBase
{
    private const string FileName = "text-tasks-ru.txt";

    protected override void OnFirstFrame()
    {
        var path = XMLStoreClass.getPath() + FileName;
        var export = "Levels:\n" + string.Concat(LEVELS.GetLevels().Select(Describe));
        StoreFile.Try(() =>
        {
            var earlier = StoreFile.Folder.Exists(path) ? StoreFile.ToText(StoreFile.Folder.Read(path)) : "";
            StoreFile.Folder.Replace(path, StoreFile.ToBytes(earlier + export));
        });
    }

    private static string Describe(RecordLevel level) => $"\nid: {level.id}\ntitle: {level.txt_title.ru}\nintro: {level.txt_intro.ru}"
        + $"\nfinish: {level.txt_finish.ru}\nfail: {level.txt_fail.ru}\n";
}
