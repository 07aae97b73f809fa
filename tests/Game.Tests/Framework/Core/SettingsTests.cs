/*
 * Loads the settings file and the command-line port with good and bad input, and checks the result
 * or the exact words of the refusal. Each test of the file first stores its JSON with Write, then
 * calls SettingsFile.Load with a function that stands for the environment. Text that cannot be
 * read is refused with its line, and a value that reads well but cannot work is refused with the
 * setting or variable that holds it. No refusal may give away a secret.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Cloudpeak.StandIns;

namespace Cloudpeak.Tests.Framework;

public sealed class SettingsTests : GameTest
{
    /// <summary>
    /// The environment wins over the file for loginKey, while cloudSecretKey, which it does not
    /// set, keeps the file's value. Settings left out keep their defaults, as OpenNewGuide does.
    /// The JSON also shows that a final comma is accepted and that names match whatever their case.
    /// </summary>
    [Fact]
    public void TheEnvironmentOverridesSecretsAndNothingPrintsThem()
    {
        Write("""{ "initPort": 7000, "loginKey": "from-file", "cloudSecretKey": "hush", }""");

        var settings = SettingsFile.Load(name => name == "CLOUDPEAK_LOGIN_KEY" ? "from-env" : null);

        Assert.Equal((7000, "from-env", "hush"), (settings.InitPort, settings.LoginKey.Value, settings.CloudSecretKey.Value));
        Assert.True(settings.OpenNewGuide);
        Assert.DoesNotMatch("hush|from-env|92481507", settings.ToString());
    }

    /// <summary>
    /// Load's second function is given the file's path when the file itself holds a secret. A blank
    /// value does not count as one, nor does a key that comes from the environment, since neither
    /// puts a secret on the disk.
    /// </summary>
    [Theory]
    [InlineData("""{ "loginKey": "hush" }""", null, true)]
    [InlineData("""{ "cloudSecretKey": "hush" }""", null, true)]
    [InlineData("""{ "loginKey": " ", "initPort": 7000 }""", null, false)]
    [InlineData("""{ "initPort": 7000 }""", "from-env", false)]
    public void A_file_that_holds_a_secret_is_kept_private(string json, string? fromEnvironment, bool isPrivate)
    {
        Write(json);
        List<string> kept = [];

        SettingsFile.Load(name => name == "CLOUDPEAK_LOGIN_KEY" ? fromEnvironment : null, kept.Add);

        Assert.Equal(isPrivate ? [SettingsFile.Path] : [], kept);
    }

    [Theory]
    [InlineData("""{ "loginKey": hush }""")]
    [InlineData("""{ "loginKey": 5 }""")]
    [InlineData("""{ "serverHost": null }""")]
    [InlineData("null")]
    public void ABrokenFileIsRefusedWithoutBeingQuoted(string json)
    {
        Write(json);

        // ToString takes in the inner exceptions too, so a JSON error wrapped inside may not quote
        // the text either.
        Assert.DoesNotContain("hush", Assert.Throws<InvalidDataException>(() => SettingsFile.Load(_ => null)).ToString());
    }

    /// <summary>
    /// The line is that of the offending value: GameSpeedAdd stands on the third line of its text.
    /// An empty text, a bare null and an array all count as "no object". When the fault lies under
    /// a name that is no setting, the message ends after the line.
    /// </summary>
    [Theory]
    [InlineData("""{ "OpenNewGuide": "yes" }""", "line 1 is not valid: OpenNewGuide takes true or false.")]
    [InlineData("""{ "openNewGuide": null }""", "line 1 is not valid: OpenNewGuide takes true or false.")]
    [InlineData("{\n  \"NeiCeFu\": false,\n  \"GameSpeedAdd\": 1\n}", "line 3 is not valid: GameSpeedAdd takes true or false.")]
    [InlineData("""{ "InitPort": 99999999999 }""", "line 1 is not valid: InitPort takes a port from 1 to 65531.")]
    [InlineData("""{ "InitPort": "6670" }""", "line 1 is not valid: InitPort takes a port from 1 to 65531.")]
    [InlineData("""{ "ServerHost": null }""", "line 1 is not valid: ServerHost takes a text in double quotes.")]
    [InlineData("""{ "DataKey": 92481507 }""", "line 1 is not valid: DataKey takes a text in double quotes.")]
    [InlineData("[]", "line 1 is not valid: the file takes one object of settings, such as { \"OpenNewGuide\": false }.")]
    [InlineData("", "line 1 is not valid: the file takes one object of settings, such as { \"OpenNewGuide\": false }.")]
    [InlineData("null", "line 1 is not valid: the file takes one object of settings, such as { \"OpenNewGuide\": false }.")]
    [InlineData("""{ "Unknown": [ }""", "line 1 is not valid.")]
    public void A_bad_value_is_refused_with_its_line_the_setting_and_what_it_takes(string json, string refusal)
    {
        Write(json);

        Assert.Equal($"Mend or delete {SettingsFile.Path}: {refusal}", Assert.Throws<InvalidDataException>(() => SettingsFile.Load(_ => null)).Message);
    }

    /// <summary>
    /// In a refusal, {0} becomes the settings path. In an address, {300} becomes a host name of 300
    /// characters, and {300/300} one whose parts may be 300 letters long. The user name and port
    /// around a host do not count towards its length: me@{260}:8080 is reported as 260. Some
    /// refusals are only the beginning of the message.
    /// </summary>
    [Theory]
    [InlineData("""{ "DataKey": "x" }""", null, "DataKey in {0} takes 8 letters or digits")]
    [InlineData("""{ "DataKey": "九二四八" }""", null, "DataKey in {0} takes 8 letters or digits")]
    [InlineData("{}", "123456789", "CLOUDPEAK_DATA_KEY takes 8 letters or digits")]
    [InlineData("""{ "DataIv": "zz" }""", null, "DataIv in {0} takes 16 hexadecimal digits")]
    [InlineData("""{ "DataIv": "5a3c9e17b2d4f6080" }""", null, "DataIv in {0} takes 16 hexadecimal digits")]
    [InlineData("""{ "NetworkTimeUrl": "time.example" }""", null, "NetworkTimeUrl in {0} takes a web address that begins with http://")]
    [InlineData("""{ "ForumUrl": "file:///etc/passwd" }""", null, "ForumUrl in {0} takes a web address that begins with http://")]
    [InlineData("""{ "ChatBotUrl": "https://{300}/chat" }""", null,
        "ChatBotUrl in {0} names a host 300 characters long, and a host name takes at most 253.")]
    [InlineData("""{ "ChatBotUrl": "https://{300/300}/chat" }""", null,
        "ChatBotUrl in {0} names a host 300 characters long, and a host name takes at most 253.")]
    [InlineData("""{ "ChatBotUrl": "https://me@{260}:8080/chat" }""", null,
        "ChatBotUrl in {0} names a host 260 characters long, and a host name takes at most 253.")]
    [InlineData("""{ "SpeechBotUrl": "HTTP://{254}" }""", null,
        "SpeechBotUrl in {0} names a host 254 characters long, and a host name takes at most 253.")]
    [InlineData("""{ "AppStoreUrl": "ftp://{300}" }""", null, "AppStoreUrl in {0} takes a web address that begins with http://")]
    [InlineData("""{ "ForumUrl": "http://[::1]:99999/" }""", null, "ForumUrl in {0} names port 99999, and a port takes a number up to 65535.")]
    [InlineData("""{ "ForumUrl": "http://example.com:70000/" }""", null, "ForumUrl in {0} names port 70000, and a port takes a number up to 65535.")]
    [InlineData("""{ "ForumUrl": "http://example.com:8o/" }""", null, "ForumUrl in {0} names port 8o, and a port takes a number up to 65535.")]
    [InlineData("""{ "ForumUrl": "http://exa mple.com/" }""", null, "ForumUrl in {0} holds a space, and a web address takes none.")]
    [InlineData("""{ "ForumUrl": "https://" }""", null, "ForumUrl in {0} names no host, and a web address takes one after its \"//\".")]
    [InlineData("""{ "ForumUrl": "https://me@:8080/chat" }""", null, "ForumUrl in {0} names no host")]
    public void A_value_that_cannot_work_is_refused_with_the_setting_that_holds_it(string json, string? dataKey, string refusal)
    {
        // Matches only braces that hold nothing but digits, so the JSON's own braces stay. For
        // {300}, HostOf cuts 300 letters into parts of 63, which with 4 dots makes 304 characters,
        // then keeps 299 and adds an "x". That last letter keeps the name at its exact length and
        // stops it from ending in a dot.
        Write(Regex.Replace(json, @"\{(\d+)(?:/(\d+))?\}",
            host => HostOf(Number(host.Groups[1]), host.Groups[2].Success ? Number(host.Groups[2]) : 63)));

        string message = Assert.Throws<InvalidDataException>(() => SettingsFile.Load(name => name == "CLOUDPEAK_DATA_KEY" ? dataKey : null)).Message;

        Assert.StartsWith(string.Format(refusal, SettingsFile.Path), message);
    }

    [Fact]
    public void A_refusal_quotes_a_long_value_cut_short_on_one_line()
    {
        // The port is 200,000 letters long; the message may quote the first 200 and must then give
        // the full length.
        Write($$"""{ "ForumUrl": "http://example.com:{{new string('x', 200_000)}}/" }""");

        string message = Assert.Throws<InvalidDataException>(() => SettingsFile.Load(_ => null)).Message;

        Assert.Equal($"ForumUrl in {SettingsFile.Path} names port {new string('x', 200)}… (200000 characters), and a port takes a number up to 65535.", message);
    }

    /// <summary>
    /// These values lie on the accepted side of each limit. The final dot makes the host 254
    /// characters long and is still allowed, while 254 without such a dot is refused above. A web
    /// address may use port 65535, though InitPort must stop at 65531, and DataIv may be in
    /// capitals.
    /// </summary>
    [Fact]
    public void Good_addresses_and_the_cipher_of_the_defaults_pass()
    {
        // The longest host name, with a final dot; and a long address, whose length alone is no fault.
        string longest = $"https://{HostOf(253)}./bot", longQuery = $"https://bot.example/ask?q={new string('q', 100_000)}";
        Write($$"""
            { "NetworkTimeUrl": "https://time.example/", "ChatBotUrl": "http://127.0.0.1:8080/bot", "DataIv": "5A3C9E17B2D4F608",
              "SpeechBotUrl": "{{longest}}", "ForumUrl": "{{longQuery}}", "AppStoreUrl": "http://[::1]:65535/store" }
            """);

        var settings = SettingsFile.Load(_ => null);

        Assert.Equal(("https://time.example/", longest, longQuery, "http://[::1]:65535/store"),
            (settings.NetworkTimeUrl, settings.SpeechBotUrl, settings.ForumUrl, settings.AppStoreUrl));
    }

    /// <summary>A host name of the given length, in parts of at most so many letters between dots.</summary>
    static string HostOf(int length, int longestPart = 63) =>
        string.Join('.', new string('h', length).Chunk(longestPart).Select(part => new string(part)))[..(length - 1)] + "x";

    static int Number(Group digits) => int.Parse(digits.Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// The zones use the port and the next 4, so 65531 is the highest that fits: 65531 + 4 = 65535.
    /// 65532 is the first too high, and 0 the last too low.
    /// </summary>
    [Theory]
    [InlineData(99999)]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(65532)]
    public void A_port_that_leaves_no_room_for_every_zone_is_refused_with_its_range(int port)
    {
        Write($$"""{ "initPort": {{port}} }""");

        string message = Assert.Throws<InvalidDataException>(() => SettingsFile.Load(_ => null)).Message;

        Assert.Equal($"InitPort in {SettingsFile.Path} takes a port from 1 to 65531, since the 5 zones take it and the next 4; "
            + $"{port} will not do.", message);
    }

    /// <summary>
    /// A null refusal means that the port is accepted. Port 0 passes by itself but is refused
    /// together with --server, where the lowest port is 1. The upper limit is the same as for
    /// InitPort in the file.
    /// </summary>
    [Theory]
    [InlineData("--port 65531", null)]
    [InlineData("--port 0", null)]
    [InlineData("--port 1 --server 127.0.0.1", null)]
    [InlineData("--port 65532", "--port takes a port from 1 to 65531")]
    [InlineData("--port -5", "--port takes a port from 1 to 65531")]
    [InlineData("--port 0 --server 127.0.0.1", "--port takes a port from 1 to 65531")]
    public void The_port_on_the_command_line_must_leave_room_for_every_zone(string line, string? refusal)
    {
        var command = new System.CommandLine.RootCommand();
        // The options must be added before parsing, or the parser would not know --port and
        // --server.
        LaunchOptions.AddTo(command);
        var given = command.Parse(line);

        if (refusal is null)
            Assert.NotNull(LaunchOptions.From(given).Port);
        else
            Assert.StartsWith(refusal, Assert.Throws<LaunchException>(() => LaunchOptions.From(given)).Message);
    }

    /// <summary>
    /// Puts the text where SettingsFile.Load looks for it, so it has to run before Load.
    /// </summary>
    static void Write(string json) => Host.Files.WriteAtomically(SettingsFile.Path, Encoding.UTF8.GetBytes(json));
}
