/*
 * Builds the help sheet and switches it between a fixed FAQ and the player's conversation. Open
 * makes both pages at once, and Show makes one of them active as the tabs change. The conversation
 * is never kept here: ListMessages rebuilds its bubbles from LocalSupport when the page is shown
 * and after each attempt to send.
 */
namespace Quorvel.StandIns;

/// <summary>The support desk's two pages: the FAQ, and the conversation.</summary>
internal sealed class SupportSheet
{
    private const float PortraitWidth = 900;
    private const float LandscapeWidth = 1500;
    private const int LongestMessage = 200;

    private readonly LocalSupport desk;
    private readonly Stack messages = Column(20).Padded(24);
    private readonly TextField field = Widgets.Field("Write to us…", maxLength: LongestMessage).Named("Message");
    private readonly ScrollView history;
    private readonly Box faq;
    private readonly Box conversation;

    private SupportSheet(LocalSupport desk)
    {
        this.desk = desk;
        history = Lists.Vertical(messages);
        faq = Group(Panels.Well(), Lists.Vertical(Column(20, Faq.Entries.Select(Entry)).Padded(24)).Fill(6));
        conversation = Group(
            Group(Panels.Well(), history.Fill(6)).Fill(0, 0, 0, 160),
            Group(field.Fill(0, 0, 260, 0), SheetButtons.Make(Tone.Green, "SEND", Send, 240, 130).At(Anchor.Right))
                .Tall(130).At(Anchor.Bottom).FillWidth());
    }

    /// <summary>
    /// Runs closed when the sheet closes; LocalSupport relies on that to end its session and to let
    /// the desk be opened again.
    /// </summary>
    public static void Open(LocalSupport desk, bool atConversation, Action closed)
    {
        var pages = new SupportSheet(desk);
        var group = new ToggleGroup();
        var (faqTab, contactTab) = (Widgets.Tab(group, "FAQ", 400), Widgets.Tab(group, "CONTACT US", 400));
        contactTab.IsOn = atConversation;
        contactTab.OnChange(pages.Show);
        // The tab was set before its handler was attached, so the first page has to be shown by
        // hand.
        pages.Show(atConversation);

        var area = Group(pages.faq, pages.conversation)
            .Portrait(box => box.Sized(PortraitWidth, 1150))
            .Landscape(box => box.Sized(LandscapeWidth, 560));
        new Sheet(closed).Open(
            "HELP", "Messages are saved on this computer, and sent nowhere.", Column(24, Widgets.Tabs(faqTab, contactTab), area));
    }

    private static Stack Entry((string Question, string Answer) entry) =>
        Card(Panels.Card(), Text.Body(entry.Question, 44).Tinted(Palette.Yellow), Text.Body(entry.Answer, 38));

    private static Stack Bubble(SupportMessage message) => Card(
        message.FromPlayer ? Panels.Card(Tone.Blue) : Panels.Card(),
        Text.Body(message.FromPlayer ? "You" : "Support", 34).Tinted(Palette.Yellow),
        Text.Body(message.Text, 40).Verbatim());

    /// <summary>
    /// Labels wrap 140 short of the page's width: at 760 in portrait and 1360 in landscape. The
    /// ground is put first, ahead of the lines that lie on it.
    /// </summary>
    private static Stack Card(Panel ground, params Label[] lines) => Column(8, lines
        .Select(line => line.Aligned(TextAlign.Left)
            .ByOrientation((label, portrait) => label.Wide((portrait ? PortraitWidth : LandscapeWidth) - 140)))
        .Prepend<Element>(ground)).Padded(32, 24);

    private void Show(bool showConversation)
    {
        (faq.Active, conversation.Active) = (!showConversation, showConversation);
        if (showConversation)
        {
            ListMessages();
        }
    }

    /// <summary>
    /// Sends the trimmed text, so "  hi " is saved as "hi", and blank input does nothing. After a
    /// failed save the text stays in the field for another try.
    /// </summary>
    private void Send()
    {
        if (field.Text.Trim() is not { Length: > 0 } text)
        {
            return;
        }
        var saved = desk.Send(text);
        field.Text = saved ? "" : text;
        ListMessages(saved ? "Saved as a ticket in your data folder." : "Sorry, your message could not be saved.");
    }

    /// <summary>
    /// Listing has a side effect: ReadConversation marks the messages as read. Without a status, an
    /// empty conversation gets the invitation to write, and any other gets no note.
    /// </summary>
    private void ListMessages(string? status = null)
    {
        // The children are copied to a list first, because destroying them may change the
        // collection being walked.
        foreach (var old in messages.Node.Children.ToList())
        {
            old.Hidden().Destroy();
        }
        var all = desk.ReadConversation();
        messages.Add(all.Select(Bubble));
        if ((status ?? (all.Count == 0 ? "Something wrong? Tell us what happened." : null)) is { } note)
        {
            messages.Add(Text.Note(note));
        }
        messages.Arrange();
        history.VerticalPosition = 0;
    }
}
