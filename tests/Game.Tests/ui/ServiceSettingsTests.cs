/*
 * Checks how ServiceSettings reads its optional JSON file over built-in defaults. LoadWith writes
 * the text into a temporary folder and loads it, collecting problems in _log. xUnit makes a new
 * instance for each test case, so folder and log start empty each time and Dispose removes the
 * folder.
 */
using Ginsa.Game.Ads;


namespace Ginsa.Game.Tests.Ui;

public sealed class ServiceSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ginsa-ui-").FullName;
    private readonly List<string> _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private ServiceSettings LoadWith(string json)
    {
        File.WriteAllText(Path.Combine(_folder, ServiceSettings.FileName), json);
        return ServiceSettings.Load(_folder, _log.Add);
    }

    [Fact]
    public void File_overrides_only_what_it_names()
    {
        var s = LoadWith("""{ "contactAddress": "me@studio.example", "rewardedUnitOther": "unit-9" }""");
        Assert.Equal("me@studio.example", s.ContactAddress);
        // A platform other than Android takes its unit from rewardedUnitOther.
        Assert.Equal("unit-9", s.RewardedUnitFor("LinuxPlayer"));
        Assert.Equal(new ServiceSettings().StorePage, s.StorePage);
        Assert.Empty(_log);
    }

    /// <summary>
    /// Broken JSON, a misspelt key, an empty value and a null each void the file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "contactAdress": "typo@x.example" }""")]
    [InlineData("""{ "storePage": "" }""")]
    [InlineData("""{ "storePage": null }""")]
    public void A_bad_file_is_reported_and_ignored_as_a_whole(string json)
    {
        var s = LoadWith(json);
        // The comparison is by value, so a single setting taken over from the bad file would fail
        // it.
        Assert.Equal(new ServiceSettings(), s);
        Assert.Single(_log);
    }

    [Fact]
    public void Android_gets_its_own_unit_ids()
    {
        var s = new ServiceSettings();
        Assert.NotEqual(s.RewardedUnitFor("Android"), s.RewardedUnitFor("LinuxPlayer"));
        Assert.NotEqual(s.BannerUnitFor("Android"), s.BannerUnitFor("WindowsPlayer"));
        Assert.Matches("^[0-9A-F]{32}$", s.TestDeviceId);
    }
}
