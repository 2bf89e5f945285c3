/*
 * Checks how API objects pick up their configuration, how a key is joined to its prefix, and which
 * settings are replaced or rejected. The first test changes the process-wide
 * Configuration.Default, so it must reset it before other tests read it.
 */
namespace Brimvale.Http.Tests;

public class ConfigurationTests
{
    [Fact]
    public void Endpoint_objects_share_the_global_configuration_until_it_is_reset()
    {
        // Created before the base path is set, so seeing the new path later proves that it refers
        // to the shared configuration and took no copy.
        var shared = new UserApi();
        Configuration.Default.BasePath = "https://game.example";
        Configuration.Default.AddApiKey("Authorization", "token");
        var apart = new UserApi("https://other.example");
        // The path given to the constructor stays in force: this call has no effect on what
        // GetBasePath returns.
        apart.SetBasePath("https://ignored.example");

        Assert.Equal(("https://game.example", "https://other.example"), (shared.GetBasePath(), apart.GetBasePath()));
        Assert.Empty(apart.Configuration.ApiKey);

        Configuration.ResetDefault();

        Assert.Equal("https://localhost", new UserApi().GetBasePath());
        Assert.Empty(Configuration.Default.ApiKey);
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData(null, "", "")]
    [InlineData("Bearer", null, "Bearer ")]
    [InlineData("Bearer", "token", "Bearer token")]
    public void A_key_follows_its_prefix(string? prefix, string? key, string? expected)
    {
        // Null leaves the entry out, while "" stores an empty one. Hence no key and no prefix give
        // null, an empty key gives "", and a prefix alone gives "Bearer " with its trailing space.
        static Dictionary<string, string> Map(string? value) => value is null ? [] : new() { ["Authorization"] = value };

        var configuration = new Configuration(Map(null), Map(key), Map(prefix), "https://game.example");

        Assert.Equal(expected, configuration.GetApiKeyWithPrefix("Authorization"));
    }

    [Fact]
    public void Unusable_settings_are_refused_or_replaced()
    {
        var configuration = new Configuration { DateTimeFormat = "", TempFolderPath = null };
        var none = new Dictionary<string, string>();

        Assert.Equal(("o", Path.GetTempPath()), (configuration.DateTimeFormat, configuration.TempFolderPath));
        Assert.Throws<InvalidOperationException>(() => configuration.ApiKey = null!);
        Assert.Throws<InvalidOperationException>(() => configuration.ApiKeyPrefix = null!);
        Assert.Throws<ArgumentException>("basePath", () => new Configuration(none, none, none, ""));
        Assert.Throws<ArgumentNullException>("apiKey", () => new Configuration(none, null!, none, "https://game.example"));
        Assert.Throws<ArgumentException>(() => new ApiClient(""));
    }
}
