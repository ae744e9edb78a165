/*
 * Hands one custom account from device A to device B: A signs up, makes the player, raises stage
 * and level and uploads them, then B signs in with its own folder and must download the same
 * values. One fixture serves both, and NewDevice switches the client's data folder, so the
 * progress can only come through the server. The password and the tokens gathered on the way are
 * then searched for in the files of both folders.
 */
namespace Servers.Tests.OwnServer;

/// <summary>One account played on two devices through the game server, each device with its own data folder.</summary>
public sealed class TwoProfilesTests
{
    private const string Id = "climber01";
    private const string Password = "a long enough password";

    /// <summary>
    /// Signs in to the custom account and waits for the report. The connection flag is set by hand
    /// because the start-up coroutine is not run here. It proves the sign-in only; the download has
    /// to be waited for separately.
    /// </summary>
    private static void SignIn(OwnServerFixture f)
    {
        bool? done = null;
        f.Qor.m_bConnectionState = true;
        f.Qor.OnRequsetSignIn(GT_PlatformCode.Guest, Id, _ => done = true, () => done = false, Password);
        f.Pump(() => done is not null);
        Assert.True(done, "the custom sign-in failed");
    }

    /// <summary>
    /// A folder that was never created gives an empty sequence, not an exception. The NotEmpty
    /// checks at the end keep the search from passing just because nothing was written.
    /// </summary>
    private static IEnumerable<string> FilesOf(string strFolder) =>
        Directory.Exists(strFolder) ? Directory.EnumerateFiles(strFolder, "*", SearchOption.AllDirectories) : [];

    [Fact]
    public async Task An_account_signed_up_on_one_device_continues_on_another_at_its_stage_and_no_folder_holds_a_credential_in_clear()
    {
        string root = Path.Combine(Path.GetTempPath(), "two-profiles-" + Guid.NewGuid().ToString("N"));
        string folderA = Path.Combine(root, "a"), folderB = Path.Combine(root, "b");
        var secrets = new List<string> { Password };
        try
        {
            // Opened inside the try, so the fixture is disposed before the finally block deletes
            // the folders.
            await using var f = await OwnServerFixture.StartAsync();
            // Device A: sign up with an id and a password, create the player, climb and quit.
            f.NewDevice(folderA);
            bool? signedUp = null;
            f.Qor.OnRequestSignUp(GT_PlatformCode.Guest, Id, () => signedUp = true, () => signedUp = false, Password);
            f.Pump(() => signedUp is not null);
            Assert.True(signedUp);
            SignIn(f);
            secrets.Add(f.Qor.m_strAuthToken);
            secrets.Add(f.Qor.m_strSignInAuthToken);
            Code? named = null;
            f.Run(f.Qor.UpdateUserAccountInfo("Climber", c => named = c));
            Assert.Equal(Code.Success, named);
            bool created = false;
            f.Run(f.Qor.CreateNewUserDB("Climber", "Guest", "device-a", () => created = true));
            Assert.True(created);
            // The ranking rows go out after the last row's answer; let them land before the save run.
            f.Pump(() => f.Requests("/custom-tables/game-rank-") >= 7);

            var data = G_UserDataMGR.a_instance;
            data.a_vUserGameStatusData.a_iStageContentsID = 101040;
            data.a_vUserAccountData.m_iAccountLevel = 20;
            data.SaveUserGameStatusData();
            data.SaveUserAccountData();
            // The flags mark which rows the save run has to send, and the run lowers them again.
            // That is how the test sees that both uploads went through.
            G_BackendMGR.a_instance.SetFlag("FLAG_UPDATE_USER_GAME_DB", true);
            G_BackendMGR.a_instance.SetFlag("FLAG_UPDATE_ACCOUNT_DB", true);
            // Puts the last save far in the past, so no minimum time between saves can hold this
            // run back.
            f.Qor.m_vLastAllSaveTime = DateTime.MinValue;
            f.Run(f.Qor.UpdateAllDataProcess());
            Assert.False(G_BackendMGR.a_instance.GetFlag("FLAG_UPDATE_USER_GAME_DB"));
            Assert.False(G_BackendMGR.a_instance.GetFlag("FLAG_UPDATE_ACCOUNT_DB"));
            Prefs.Save();

            // Device B: sign in with the same id and password; the download brings the stage.
            f.NewDevice(folderB);
            SignIn(f);
            secrets.Add(f.Qor.m_strAuthToken);
            f.Qor.LoadUserInfo();
            f.Pump(() => f.Qor.a_bFirstUserDataLoadState);
            Assert.Equal(101040, G_UserDataMGR.a_instance.a_vUserGameStatusData.a_iStageContentsID);
            Assert.Equal(20, G_UserDataMGR.a_instance.a_vUserAccountData.m_iAccountLevel);
            Prefs.Save();
            // Moves the client off folder B before its files are read.
            f.NewDevice();

            foreach (string file in FilesOf(folderA).Concat(FilesOf(folderB)))
            {
                string text = Encoding.UTF8.GetString(File.ReadAllBytes(file));
                // Empty secrets are skipped because every string contains the empty one, which
                // would fail the check for any file.
                foreach (string secret in secrets.Where(s => s.Length > 0))
                    Assert.False(text.Contains(secret, StringComparison.Ordinal), $"{Path.GetFileName(file)} holds a credential in clear");
            }
            Assert.NotEmpty(FilesOf(folderA));
            Assert.NotEmpty(FilesOf(folderB));
        }
        finally
        {
            // A file still in use, or a root never created, raises an IOException here; it is
            // swallowed so that cleaning up cannot hide the test's own result.
            try { Directory.Delete(root, true); }
            catch (IOException) { }
        }
    }
}
