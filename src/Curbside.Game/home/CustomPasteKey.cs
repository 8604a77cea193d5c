using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Views;

namespace Curbside.Game.Home;

/// <summary>
/// On the home screen: Ctrl+V (Cmd+V) anywhere opens the custom level dialog with the clipboard's code.
/// The home screen opening also ends any custom play.
/// </summary>
public sealed class CustomPasteKey : Behaviour
{
    protected override void Awake() => CustomLevel.Clear();

    protected override void Update()
    {
        // The editor takes a pasted code itself, as the level to edit.
        if (Input.GetKeyDown(Key.V) && Input.GetKey(Key.Control) && EditorView.Instance == null)
        {
            CustomLevelView.OpenWithClipboard();
        }
    }
}
