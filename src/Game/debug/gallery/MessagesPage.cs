/*
 * Opens one shared message box with different arguments, one button for each form. The box starts
 * hidden, and the callbacks passed to it write the player's choice into a note under the buttons.
 */
namespace Quorvel.Game;

/// <summary>The message box in each of its forms, and the page that a link without an address shows.</summary>
internal static class MessagesPage
{
    [GalleryPage("Message box")]
    private static Element Build()
    {
        var frame = MessageBox.Build();
        var box = frame.Root.Hidden().Get<GENERIC_POPUP>()!;
        var answer = Text.Note("Nothing chosen yet", 44);
        // Makes a callback that remembers its own wording, so each form can report a different
        // answer to the same note.
        Action Chose(string choice) => () => answer.Text = $"You chose {choice}";

        // The frame is added after the column, so that the box is drawn over the buttons.
        return Group(
            Column(36,
                Buttons.Other("ONE BUTTON", 620).OnPress(() => box.show_popup_with_callback(
                    "NETWORK ERROR", "Could not connect to server. Please check your connection and try again",
                    Chose("OK"), Chose("the X"))),
                Buttons.Other("TWO BUTTONS", 620).OnPress(() => box.show_popup_with_callback(
                    "QUIT GAME", "Are you sure you want to quit?", Chose("to quit"), Chose("to stay"),
                    "QUIT", "STAY", callbacks_on_disappear: true)),
                Buttons.Other("NO BUTTON", 620)
                    .OnPress(() => box.show_popup_with_callback("PLEASE NOTE", "Only the X closes this one", ok_text: "")),
                Buttons.Other("PRIVACY LINK", 620).OnPress(QUORVEL_UTILITIES.get().open_privacy_url),
                answer),
            frame);
    }
}
