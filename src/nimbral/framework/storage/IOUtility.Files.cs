using System.Text;
using System.Text.Json.Nodes;

namespace DavodEdiraz;

/// <summary>The framework's access to stored settings, resources and files.</summary>
public static partial class IOUtility
{
    /// <summary>Text resources, which ship as a string or as its bytes.</summary>
    public static class Resources
    {
        public static TableData? LoadTsv(string resourcesPath)
        {
            if (BytesAt(resourcesPath) is { } bytes)
            {
                return TableData.CreateFromTsv(Encoding.UTF8.GetString(bytes));
            }

            Log.Error($"IOUtility: TSV file ({resourcesPath}) が見つかりません。\n"
                + ".tsv 拡張子はテキストアセットとしてはロードできないので注意してください。");
            return null;
        }

        public static byte[]? LoadBytes(string resourcesPath) => BytesAt(Path.ChangeExtension(resourcesPath, null));

        /// <summary>The record whose JSON the resource holds.</summary>
        public static T? LoadBytes<[RecordType] T>(string resourcesPath) =>
            LoadBytes(resourcesPath) is { } bytes ? RecordJson.Read<T>(Encoding.UTF8.GetString(bytes)) : default;

        private static byte[]? BytesAt(string path) =>
            Assets.Load<string>(path) is { } text ? Encoding.UTF8.GetBytes(text) : Assets.Load<byte[]>(path);
    }

    public static class File
    {
        /// <summary>Lets <paramref name="update"/> edit the JSON object in a file, and replaces the file.</summary>
        public static void UpdateJsonAt(string path, Action<IDictionary<string, JsonNode?>> update)
        {
            var json = JsonNode.Parse(System.IO.File.ReadAllText(path)) as JsonObject
                ?? throw new InvalidDataException($"{path} does not hold a JSON object.");
            update(json);
            SafeFile.Replace(path, Encoding.UTF8.GetBytes(json.ToJsonString()));
        }
    }
}
