/*
 * Plays a TestGame on its test backend to check what the P key and the share button do for the
 * player. Input goes in through the backend, counted steps let the game react, and the results are
 * read from the backend's lists of screenshots and opened links, its clipboard and the texts on
 * show. Tests that save pictures use the temporary folder of the base class as the pictures
 * directory. Times given in seconds are turned into steps at 60 a second.
 */
using Brivanta.Game.Engagement;
using Brivanta.Game.Frontend;
using Brivanta.Game.Setup;
using Brivanta.Game.Shootout;
using Brivanta.Platform;
using Brivanta.Tests.Game.Frontend;

namespace Brivanta.Tests.Game.Engagement;

public sealed class ScreenshotAndShareTests() : TempFolderTest("brivanta-shots-")
{
    /// <summary>
    /// Numbers count from 0, so Shot(0) is the first picture in an empty folder.
    /// </summary>
    private string Shot(int n) => Path.Combine(Folder, $"Brivanta.{n}.png");

    /// <summary>
    /// Two steps are needed: the first takes the picture, and the line that tells of it shows only
    /// after the second.
    /// </summary>
    private static void Press(TestGame game, Key key)
    {
        game.Backend.Tap(key);
        game.Step(2);
    }

    [Fact]
    public void P_saves_numbered_screenshots_continuing_past_those_of_an_earlier_run()
    {
        // Number 0 is already taken, so the two presses give 1 and 2, and numShots ends at 3, the
        // next number to use. The file's old text shows that it was not written over.
        File.WriteAllText(Shot(0), "earlier run");
        var game = new TestGame(picturesDirectory: Folder);
        Press(game, Key.P);
        game.Load(Navigator.Match);
        Press(game, Key.P);
        Assert.Equal([Shot(1), Shot(2)], game.Backend.Screenshots);
        Assert.Equal(3, game.Component<ScreenShotTaker>().numShots);
        Assert.Equal("earlier run", File.ReadAllText(Shot(0)));
    }

    [Fact]
    public void P_held_down_saves_one_screenshot_and_visits_to_the_menu_add_no_second_taker()
    {
        var game = new TestGame(picturesDirectory: Folder);
        game.Load(Navigator.Options);
        game.Load(Navigator.MainMenu);
        game.Load(Navigator.MainMenu);
        game.Backend.Hold(Key.P);
        // 90 steps are a second and a half of holding, long enough for a repeating key to show up
        // as extra pictures.
        game.Step(90);
        game.Backend.Release(Key.P);
        game.Step();
        Assert.Equal([Shot(0)], game.Backend.Screenshots);
        Assert.Equal(1, game.Count("ScreenShotTaker"));
        Assert.Single(game.Runtime.Log.Lines, l => l.StartsWith("screenshot:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_p_typed_into_the_feedback_message_is_a_letter_not_a_screenshot()
    {
        var game = new TestGame(picturesDirectory: Folder);
        RateDialogTests.VisitAfterFirstWin(game, Navigator.MainMenu);
        MenuTests.Click(game, "Star1");
        MenuTests.Click(game, "Accept");
        // The key press and the typed letter are both sent. With the letter alone, the empty list
        // of screenshots would prove nothing.
        game.Backend.Tap(Key.P);
        game.Backend.Type("p");
        game.Step(2);
        Assert.Equal("p", game.Component<RateGame>().userMessage!.Text);
        Assert.Empty(game.Backend.Screenshots);
    }

    [Fact]
    public void Sharing_copies_the_text_shows_a_notice_and_its_mail_control_opens_a_new_mail()
    {
        var game = new TestGame();
        var share = game.Component<Share>();
        MenuTests.Click(game, "ShareButton");
        Assert.Equal(share.body, game.Backend.Clipboard);
        Assert.EndsWith(BuildSettings.StorePageUrl, share.body);
        Assert.True(share.notice!.ActiveSelf);
        Assert.Equal("Copied to the clipboard. Paste it wherever you like.", share.notice.FindChild("Copied")!.GetComponent<Label>()!.Text);
        MenuTests.Click(game, "ShareMail");
        Assert.Equal([MailLink.Compose("", share.subject, share.body)], game.Backend.OpenedLinks);
        Assert.False(share.notice.ActiveSelf);

        MenuTests.Click(game, "ShareButton");
        // The mail click has already closed the notice, so it is opened again here to see it run
        // out by itself, one step past its time.
        game.Step((int)(Share.NoticeSeconds * 60) + 1);
        Assert.False(share.notice.ActiveSelf);
    }

    [Fact]
    public void A_screenshot_is_followed_by_a_line_naming_the_file_which_is_not_in_the_picture_itself()
    {
        var game = new TestGame(picturesDirectory: Folder);
        game.Backend.Tap(Key.P);
        // One step at a time, not Press, so that the moment between the picture and its line can
        // be looked at.
        game.Step();
        Assert.Equal([Shot(0)], game.Backend.Screenshots);
        Assert.DoesNotContain("Saved Brivanta.0.png", game.ShownTexts);
        game.Step();
        Assert.Contains("Saved Brivanta.0.png", game.ShownTexts);
        game.Step((int)(ScreenShotTaker.NoticeSeconds * 60) + 1);
        Assert.DoesNotContain("Saved Brivanta.0.png", game.ShownTexts);
    }

    [Fact]
    public void A_screenshot_with_nowhere_to_go_says_so()
    {
        // A file where the pictures folder should be, and no data folder to fall back on.
        string notAFolder = Path.Combine(Folder, "pictures");
        File.WriteAllText(notAFolder, "");
        var game = new TestGame(picturesDirectory: notAFolder);
        Press(game, Key.P);
        Assert.Empty(game.Backend.Screenshots);
        Assert.Contains("The screenshot could not be saved", game.ShownTexts);
    }

    [Fact]
    public void The_share_notice_stays_while_the_pointer_is_on_it_and_its_cross_closes_it()
    {
        var game = new TestGame();
        var share = game.Component<Share>();
        MenuTests.Click(game, "ShareButton");
        var mail = share.notice!.FindChild("ShareMail")!.GetComponent<Button>()!;
        game.Backend.MoveMouse(mail.ScreenRect.Center);
        // Twice the notice's time goes by, so only the pointer resting on the control can be
        // keeping it open.
        game.Step((int)(Share.NoticeSeconds * 60) * 2);
        Assert.True(share.notice.ActiveSelf, "the pointer is on its mail control");
        // A point near the corner, off the notice, after which its time can run out.
        game.Backend.MoveMouse(new System.Numerics.Vector2(5, 5));
        game.Step((int)(Share.NoticeSeconds * 60) + 2);
        Assert.False(share.notice.ActiveSelf);

        MenuTests.Click(game, "ShareButton");
        MenuTests.Click(game, "ShareClose");
        Assert.False(share.notice.ActiveSelf);
        // The cross closes the notice as the mail control does, but must open no mail.
        Assert.Empty(game.Backend.OpenedLinks);
    }
}
