/*
 * Holds the local accounts and their devices in memory and turns them into one JSON file and back.
 * Load gives the stored book or an empty one, callers then search and change Users directly, and
 * nothing reaches the disk until Save writes the whole book again. Parse and ReadUser must use the
 * same property names as the two ToJson methods, or stored accounts no longer load.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillo.Gameplay;

/// <summary>The accounts of the local login service, as they are kept in the data folder.</summary>
public sealed class LocalLoginBook
{
    public const string FileName = "login/accounts.json";

    public List<LocalLoginUser> Users { get; } = [];

    /// <summary>
    /// The number last given to a device, 0 in a new book. It is stored with the accounts, so a
    /// restart does not hand out old numbers again.
    /// </summary>
    public int LastDeviceId { get; set; }

    /// <summary>
    /// Gives 64 uppercase hex digits. Stored keys are compared with it as plain text, so another
    /// hash or letter case would leave the bound devices unrecognized.
    /// </summary>
    public static string KeyOf(string deviceId) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)));

    public LocalLoginUser? FindByDevice(string deviceKey) => Users.Find(user => user.Devices.Exists(device => device.DeviceKey == deviceKey));

    public LocalLoginUser? FindByLogin(string login) => Users.Find(user => user.IsKnownAs(login));

    /// <summary>The stored book; an unreadable one is kept aside under another name, and an empty book starts.</summary>
    public static LocalLoginBook Load(IFiles files)
    {
        // Text that is not JSON, a value of the wrong kind and broken Base64 lead to the catch
        // below. An IOException passes to the caller, so a failed read does not cause the file to
        // be set aside.
        try
        {
            return files.Exists(FileName) ? Parse(files.Read(FileName)) : new LocalLoginBook();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            Log.Warning($"Login: the stored accounts cannot be read ({exception.GetType().Name}); they are kept as {FileName}.bad");
            files.Move(FileName, $"{FileName}.bad");
            return new LocalLoginBook();
        }
    }

    /// <summary>Writes a whole new copy first, so that a failed write leaves the old one as it was.</summary>
    public void Save(IFiles files)
    {
        var temporary = $"{FileName}.new";
        files.Write(temporary, Encoding.UTF8.GetBytes(ToJson().ToJsonString()));
        // Once a book has been saved the target exists, so this step needs a Move that replaces
        // it.
        files.Move(temporary, FileName);
    }

    private static LocalLoginBook Parse(byte[] bytes)
    {
        var root = JsonNode.Parse(bytes)!.AsObject();
        var book = new LocalLoginBook { LastDeviceId = root["lastDeviceId"]!.GetValue<int>() };
        book.Users.AddRange(root["users"]!.AsArray().Select(node => ReadUser(node!.AsObject())));
        return book;
    }

    /// <summary>
    /// Username, e-mail and password may be null, as they are for an account made from a device
    /// alone; the other properties are required.
    /// </summary>
    private static LocalLoginUser ReadUser(JsonObject node) => new()
    {
        Id = node["id"]!.GetValue<string>(),
        Username = node["username"]?.GetValue<string>(),
        Email = node["email"]?.GetValue<string>(),
        Password = node["password"] is JsonObject password
            ? new PasswordHash(
                Convert.FromBase64String(password["salt"]!.GetValue<string>()),
                Convert.FromBase64String(password["hash"]!.GetValue<string>()),
                password["iterations"]!.GetValue<int>())
            : null,
        Devices = [.. node["devices"]!.AsArray().Select(device => new LocalDevice(
            device!["id"]!.GetValue<int>(),
            device["key"]!.GetValue<string>(),
            device["type"]!.GetValue<string>(),
            device["model"]!.GetValue<string>()))],
    };

    private JsonObject ToJson() => new()
    {
        ["lastDeviceId"] = LastDeviceId,
        ["users"] = new JsonArray([.. Users.Select(ToJson)]),
    };

    private static JsonObject ToJson(LocalLoginUser user) => new()
    {
        ["id"] = user.Id,
        ["username"] = user.Username,
        ["email"] = user.Email,
        ["password"] = user.Password is { } password
            ? new JsonObject
            {
                ["salt"] = Convert.ToBase64String(password.Salt),
                ["hash"] = Convert.ToBase64String(password.Hash),
                ["iterations"] = password.Iterations,
            }
            : null,
        ["devices"] = new JsonArray([.. user.Devices.Select(device => (JsonNode)new JsonObject
        {
            ["id"] = device.Id,
            ["key"] = device.DeviceKey,
            ["type"] = device.Type,
            ["model"] = device.Model,
        })]),
    };
}
