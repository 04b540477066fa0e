using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ginsa.Game.Ads;

/// <summary>
/// Every outside address the game uses: the contact mail, the maker's pages, the store page and the
/// advert unit ids. The defaults live here and only here; a "services.json" in the data folder
/// overrides any of them (same property names), so a build can be pointed elsewhere without code.
/// The setters are for the file's generated reader only (with init-only ones it would blank every
/// address the file does not name).
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    public string ContactAddress { get; set; } = "support@ginsa-guild.example";
    public string WebPage1 { get; set; } = "https://ginsa-guild.example/";
    public string WebPage2 { get; set; } = "https://ginsa-guild.example/games/";
    public string SocialPage { get; set; } = "https://social.ginsa-guild.example/ginsa";
    public string StorePage { get; set; } = "https://store.ginsa-guild.example/ginsa";

    public string RewardedUnitAndroid { get; set; } = "house-rewarded-android";
    public string RewardedUnitOther { get; set; } = "house-rewarded";
    public string BannerUnitAndroid { get; set; } = "house-banner-android";
    public string BannerUnitOther { get; set; } = "house-banner";
    /// <summary>The one device whose banner requests are marked as tests (32 hex digits).</summary>
    public string TestDeviceId { get; set; } = "0123456789ABCDEF0123456789ABCDEF";

    public const string AndroidPlatform = "Android";

    public string RewardedUnitFor(string runningPlatform) =>
        runningPlatform == AndroidPlatform ? RewardedUnitAndroid : RewardedUnitOther;

    public string BannerUnitFor(string runningPlatform) =>
        runningPlatform == AndroidPlatform ? BannerUnitAndroid : BannerUnitOther;

    private IEnumerable<string?> Values() =>
    [
        ContactAddress, WebPage1, WebPage2, SocialPage, StorePage,
        RewardedUnitAndroid, RewardedUnitOther, BannerUnitAndroid, BannerUnitOther, TestDeviceId,
    ];

    /// <summary>The defaults, overridden by the data folder's file when it exists. A file that cannot be
    /// read is reported to the log and ignored as a whole, so a typo never leaves half the settings.</summary>
    public static ServiceSettings Load(string dataFolder, Action<string> log)
    {
        var file = Path.Combine(dataFolder, FileName);
        if (!File.Exists(file)) return new ServiceSettings();
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllText(file), ServiceSettingsJson.Default.ServiceSettings) ?? new ServiceSettings();
            if (read.Values().Any(string.IsNullOrWhiteSpace))
            {
                log($"{FileName}: ignored, a value is empty");
                return new ServiceSettings();
            }
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"{FileName}: ignored, using the built-in addresses ({e.Message})");
            return new ServiceSettings();
        }
    }
}

/// <summary>The file's reader, generated at build time (no reflection): names in any case, comments and
/// trailing commas allowed, an unknown name refused.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(ServiceSettings))]
internal sealed partial class ServiceSettingsJson : JsonSerializerContext;
