/*
 * Runs the game as a separate process twice on one profile folder and judges each run from what it
 * leaves behind. The exit code comes first, then the screenshot, whose ground colour shows that
 * the field was reached, and then the service database, read through ReadService. The second run
 * depends on the first: its account count and nickname are compared with those the first run
 * stored.
 */
using Microsoft.Data.Sqlite;

namespace Desktop.Tests;

/// <summary>
/// A Korean device on the backend service, in the real window: the first start signs in as a new guest on the
/// in-process service and plays; the next start on the same profile signs in silently and keeps the player.
/// </summary>
public sealed class ServiceLoginSmokeTests
{
    private static (long Accounts, string? Info) ReadService(string profile)
    {
        var file = System.IO.Path.Combine(profile, "service", "service.db");
        Assert.True(File.Exists(file), "The in-process service kept no database in the profile");
        // Read-only mode keeps the check from altering the profile, and without pooling the file
        // is released on dispose, so that the next run and the folder's removal do not meet an
        // open handle.
        using var connection = new SqliteConnection("Data Source=" + file + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var accounts = connection.CreateCommand();
        accounts.CommandText = "SELECT COUNT(*) FROM accounts";
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT data FROM player_rows WHERE table_name = 'USER_INFO'";
        // ExecuteScalar gives null when no row matches, so info is null if no player was stored.
        return ((long)accounts.ExecuteScalar()!, info.ExecuteScalar() as string);
    }

    private static void AssertOnTheField(string shot)
    {
        var image = PngImage.Load(shot);
        var vp = ScreenViewport.Fit(image.Width, image.Height);
        var ground = G_FieldTheme.For("field_forest").m_vGround;
        // The area is given in virtual units and converted, so the check follows the screenshot's
        // actual size.
        var middle = vp.ToWindowPixels(new RectF(40, 700, 640, 300));
        int n = 0;
        for (int y = middle.Y; y < middle.Y + middle.Height; y++)
            for (int x = middle.X; x < middle.X + middle.Width; x++)
            {
                var p = image[x, y];
                // Each channel may be off by 40 of 255, and a quarter of the area is enough, which
                // leaves room for figures and effects drawn over the ground.
                if (Math.Abs(p.R - ground.r * 255) <= 40 && Math.Abs(p.G - ground.g * 255) <= 40 && Math.Abs(p.B - ground.b * 255) <= 40) n++;
            }
        Assert.True(n > middle.Width * middle.Height / 4, "The game did not reach the field");
    }

    /// <summary>
    /// A returning start offers the first purchase over the field: the strip under that popup shows the
    /// field's ground through the popup's veil (the ground's hue, darker).
    /// </summary>
    private static void AssertOnTheFieldUnderAPopup(string shot)
    {
        var image = PngImage.Load(shot);
        var vp = ScreenViewport.Fit(image.Width, image.Height);
        var ground = G_FieldTheme.For("field_forest").m_vGround;
        var strip = vp.ToWindowPixels(new RectF(0, 1070, 480, 30));
        int n = 0;
        for (int y = strip.Y; y < strip.Y + strip.Height; y++)
            for (int x = strip.X; x < strip.X + strip.Width; x++)
            {
                var p = image[x, y];
                // Skips pixels too dark to give a steady ratio and those about as bright as the
                // bare ground, which no veil covers.
                if (p.G < ground.g * 255 * 0.3f || p.G > ground.g * 255 * 0.9f) continue;
                // Darkening scales the channels alike and keeps their ratios: (100, 150, 50) and
                // (50, 75, 25) both give 0.67 and 0.33.
                if (Math.Abs(p.R / (float)p.G - ground.r / ground.g) < 0.08f && Math.Abs(p.B / (float)p.G - ground.b / ground.g) < 0.08f) n++;
            }
        Assert.True(n > strip.Width * strip.Height / 2, "The game did not reach the field");
    }

    [Fact]
    public void AFirstStartSignsInAsANewGuestAndTheNextStartSignsInSilently()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var profile = System.IO.Path.Combine(temp.Path, "profile");
        // Both runs share the profile and differ only in the screenshot path, so whatever the
        // second start remembers comes from the first.
        string[] Args(string shot) => new[] { "--lang", "ko", "--backend", "service", "--auto-start", "--frames", "1500", "--screenshot", shot, "--data-dir", profile };

        var first = GameProcess.Run(Args(temp.File("first.png")));
        Assert.True(first.ExitCode == 0, "The game failed:\n" + first);
        AssertOnTheField(temp.File("first.png"));
        var (accounts, info) = ReadService(profile);
        Assert.Equal(1, accounts);
        Assert.NotNull(info);
        var row = System.Text.Json.Nodes.JsonNode.Parse(info!)!;
        string nickname = row["nickname"]!.GetValue<string>();
        Assert.Matches("^Guest[0-9]{4}", nickname);
        Assert.Equal("GUEST", row["platform"]!.GetValue<string>());
        // Neither the guest secret nor a token is kept in the clear store.
        var store = File.ReadAllBytes(System.IO.Path.Combine(profile, "prefs.db"));
        // The whole file is searched as text for the key's name; bytes that are not valid UTF-8
        // are replaced, but an ASCII name would survive.
        Assert.DoesNotContain("ServiceGuestSecret", System.Text.Encoding.UTF8.GetString(store), StringComparison.Ordinal);

        var next = GameProcess.Run(Args(temp.File("next.png")));
        Assert.True(next.ExitCode == 0, "The game failed:\n" + next);
        AssertOnTheFieldUnderAPopup(temp.File("next.png"));
        (accounts, info) = ReadService(profile);
        // A count of 2 would mean that the second start had registered another guest instead of
        // signing in again.
        Assert.Equal(1, accounts);
        Assert.Equal(nickname, System.Text.Json.Nodes.JsonNode.Parse(info!)!["nickname"]!.GetValue<string>());
        Assert.DoesNotContain("replaced this device's data", next.StdOut + next.StdErr, StringComparison.Ordinal);
    }
}
