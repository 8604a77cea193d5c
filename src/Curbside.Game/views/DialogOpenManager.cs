using System.Collections;
using Curbside.Engine;

namespace Curbside.Game.Views;

/// <summary>Opens its dialog when it has something to show (<paramref name="realOpen"/> true) or opens nothing.</summary>
public delegate void DialogAction(out bool realOpen);

/// <summary>
/// The queue of dialogs the home screen shows one after the other on entering. Each action carries its
/// position (the <see cref="Curbside.Game.Config.MainActivityType"/> value) and goes in before the first
/// queued action with a higher one, so they run in position order whatever order they arrive in (a plain
/// insert at the position index would misplace some arrival orders); the fourth arrival starts the
/// chain, and each queued dialog's close opens the next. The queue belongs to the scene it was filled in:
/// the manager itself survives scene loads, so a load (or one already requested) drops what is left,
/// and nothing queued on the home screen ever opens over a level.
/// </summary>
[ClassState]
public sealed class DialogOpenManager : Behaviour
{
    /// <summary>The queue starts once it holds more than this many actions.</summary>
    public const int StartAfter = 3;

    public const float CallDelay = 0.3f;

    public static DialogOpenManager? instance { get; private set; }

    public readonly List<DialogAction> dialogList = new();

    // The position of each entry of dialogList.
    private readonly List<int> positions = new();

    public void AddDialog(int index, DialogAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var at = positions.Count;
        while (at > 0 && positions[at - 1] > index)
        {
            at--;
        }

        dialogList.Insert(at, action);
        positions.Insert(at, index);

        if (dialogList.Count > StartAfter)
        {
            StartCoroutine(CallList());
        }
    }

    /// <summary>Runs the first action; one that opened nothing is followed by the next at once.</summary>
    public void OpenNextDialog()
    {
        if (SceneManager.HasPendingLoad)
        {
            Clear();
            return;
        }

        while (dialogList.Count > 0)
        {
            var action = dialogList[0];
            var realOpen = false;
            try
            {
                action(out realOpen);
            }
            catch (Exception e)
            {
                // A failing dialog must not keep the rest of the queue from showing.
                Log.Exception(e);
            }

            var i = dialogList.IndexOf(action);
            if (i >= 0)
            {
                dialogList.RemoveAt(i);
                positions.RemoveAt(i);
            }

            if (realOpen)
            {
                return;
            }
        }
    }

    /// <summary>Drops every queued action and a chain waiting to start.</summary>
    public void Clear()
    {
        dialogList.Clear();
        positions.Clear();
        StopAllCoroutines();
    }

    protected override void Awake()
    {
        instance = this;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        if (instance == this)
        {
            instance = null;
        }
    }

    private void OnSceneLoaded(string scene) => Clear();

    private IEnumerator CallList()
    {
        yield return new WaitForSeconds(CallDelay);
        OpenNextDialog();
    }

    internal static void ResetStatics() => instance = null;
}
