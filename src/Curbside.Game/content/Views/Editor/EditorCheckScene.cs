using Curbside.Engine;
using Curbside.Game.Home;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views.Editor;

/// <summary>
/// "--scene Editor --home-level N [--editor-sample] [--editor-list] [--editor-play] [--editor-steps K]": the home screen with the
/// level editor open, for screenshots and smoke runs; with --editor-sample a small level is painted by taps and checked, with
/// --editor-list it is saved as "sample" and the list of saved levels shows, with --editor-play it is played, with
/// --editor-steps its winning line shows after K steps.
/// </summary>
internal static class EditorCheckScene
{
    public const string Name = "Editor";

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        Home.HomeCheckScenes.SetLevelFromArguments();
        Boot.Scenes.BuildStart();
        var args = Application.Arguments;
        var driver = new GameObject("EditorDriver").AddComponent<Driver>();
        driver.sample = args.Contains("--editor-sample") || args.Contains("--editor-list");
        driver.list = args.Contains("--editor-list");
        driver.play = args.Contains("--editor-play");
        var steps = args.ToList().IndexOf("--editor-steps");
        if (steps >= 0 && steps + 1 < args.Count && int.TryParse(args[steps + 1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var k) && k >= 0)
        {
            driver.steps = k;
        }

        driver.sample |= driver.play || driver.steps >= 0;
        World.DontDestroyOnLoad(driver.GameObject);
    }

    /// <summary>Paints a half-made level: two colours on a 4 x 4 board with a wall, a tunnel and marks.</summary>
    public static void PaintSample(EditorView view)
    {
        view.Draft.Resize(4, 4);
        (int X, int Y, int Colour)[] passengers = [(0, 0, 0), (1, 0, 0), (2, 0, 1), (0, 1, 1), (1, 1, 0), (2, 1, 1), (3, 1, 0), (0, 2, 1)];
        foreach (var (x, y, colour) in passengers)
        {
            view.PickTool(colour);
            view.TapCell(x, y);
        }

        view.PickTool(Puzzle.Editing.LevelDraft.Colours + 1);
        view.TapCell(3, 0);
        view.PickTool(Puzzle.Editing.LevelDraft.Colours + 4);
        view.TapCell(2, 1);
        view.PickTool(Puzzle.Editing.LevelDraft.Colours + 5);
        view.TapCell(1, 1);
        view.Parts!.Fill.Click();
    }

    private sealed class Driver : Behaviour
    {
        public bool sample;
        public bool list;
        public bool play;
        public int steps = -1;
        private bool opened;

        // Frames to wait first, so that the start-up offers are over.
        private int wait = 150;

        protected override void Update()
        {
            if (opened && steps >= 0 && EditorView.Instance is { Verdict: not null } checkedView)
            {
                checkedView.OnClickSolution();
                for (var i = 0; i < steps; i++)
                {
                    checkedView.OnClickNext();
                }

                steps = -1;
            }

            if (opened || StartView.instance == null || --wait > 0)
            {
                return;
            }

            opened = true;
            var view = EditorView.Open();
            if (view == null || !sample)
            {
                return;
            }

            PaintSample(view);
            view.OnClickCheck();
            if (list)
            {
                EditorView.Files.Save("sample", view.Draft.ToLevel());
                view.OnClickLevels();
            }

            if (play)
            {
                view.OnClickPlay();
            }
        }
    }
}
