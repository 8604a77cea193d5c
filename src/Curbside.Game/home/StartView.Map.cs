using System.Collections;
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Home;

// The level map: eleven icons of the current block of levels, scrolled so the level to play stays in
// place, and after a win the scroll from the level just won to the next one. Places are worked out left
// to right; a right-to-left map is mirrored, so its x is turned over and it scrolls the other way.
public sealed partial class StartView
{
    public const string IconPrefix = "LevelIconList/LevelIcon";
    public const string BossDifPrefix = "BossDif";
    public const string StartBtnDifPrefix = "StartBtnDif";

    // The scroll's end in left-to-right units, so a language switch during the scroll cannot lose it.
    private Vector2 mapTarget;
    private bool mapScrolling;

    public bool IsMapScrolling => mapScrolling;

    /// <summary>Where the map's moving node ends its scroll, as it stands on screen.</summary>
    public Vector2 MapTarget => mapTarget with { X = mapTarget.X * RightToLeft.FacingOf(Transform) };

    public void RefreshLevelMap()
    {
        var node = Child(MapMoveNodePath);
        if (node == null)
        {
            return;
        }

        var level = PlayerInfoCtrl.GetCurLevel();
        for (var i = 0; i < LevelMap.IconCount; i++)
        {
            var icon = node.Transform.Find(IconPrefix + (i + 1).ToString(CultureInfo.InvariantCulture))?.GameObject;
            if (icon != null)
            {
                FillIcon(icon, ConfigCtrl.GetLevelData(LevelMap.RecordIndex(level, i)), LevelMap.LevelNumber(level, i), level + 1);
            }
        }

        var justWon = PlayerInfoCtrl.HasDoneOneLevel;
        if (node.Rect != null)
        {
            node.Rect.AnchoredPosition = new Vector2(LevelMap.StartX(level, justWon) * RightToLeft.FacingOf(Transform), 0);
        }

        if (!justWon)
        {
            return;
        }

        mapTarget = new Vector2(LevelMap.TargetX(level), 0);
        if (HomeLinks.HasPendingCrystals())
        {
            StartCoroutine(MapMove());
        }
        else
        {
            mapScrolling = true;
        }
    }

    /// <summary>Shows the button of the level to play: its difficulty's colour and its number.</summary>
    private void RefreshStartButton()
    {
        if (Transform.Find("Main") == null)
        {
            return;
        }

        var level = PlayerInfoCtrl.GetCurLevel();
        GeneratedLevels.Prepare(level);
        var number = (level + 1).ToString(CultureInfo.InvariantCulture);
        Child<TextSet>("Main/" + LevelTextPath)?.SetTextFormat(LangKeys.LevelLower, [number]);
        var difficult = ConfigCtrl.GetLevelData(level)?.difficult ?? string.Empty;
        Child<UIImageSpriteSet>("Main/" + LevelBtnPath)?.SetSpriteName(StartBtnDifPrefix + difficult);
    }

    // The icon of a catalogue record, or an empty place where the catalogue has none. The marks of the
    // stops already passed and of the stop to play are only looks.
    private static void FillIcon(GameObject icon, LevelData? record, int number, int current)
    {
        var image = icon.GetComponent<Image>();
        var text = icon.Transform.FindComponent<SpriteText>("Text");
        if (record == null)
        {
            if (image != null)
            {
                image.Enabled = false;
            }

            if (text != null)
            {
                text.text = string.Empty;
            }

            SetActive(icon, "Post", false);
            SetActive(icon, "Passed", false);
            SetActive(icon, "Now", false);
            return;
        }

        if (image != null)
        {
            image.Enabled = true;
        }

        var boss = int.TryParse(record.difficult, NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) && d > 1;
        SetActive(icon, "BossSign", boss);
        if (boss)
        {
            icon.GetComponentInChildren<UIImageSpriteSet>(true)?.SetSpriteName(BossDifPrefix + record.difficult);
        }

        if (text != null)
        {
            text.text = number.ToString(CultureInfo.InvariantCulture);

            // Three digits and more are set smaller, so they keep clear of the disc's rim.
            var scale = text.text.Length >= 3 ? ThreeDigitScale : 1f;
            text.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
            if (text.Rect != null)
            {
                // The digits are laid out from the first one's centre; this keeps the number centred.
                text.Rect.AnchoredPosition = text.Rect.AnchoredPosition with { X = -(text.text.Length - 1) * text.spacing * scale / 2 };
            }
        }

        SetActive(icon, "Post", true);
        SetActive(icon, "Passed", number < current);
        SetActive(icon, "Now", number == current);
    }

    private const float ThreeDigitScale = 0.74f;

    private static void SetActive(GameObject icon, string path, bool on) => icon.Transform.Find(path)?.GameObject.SetActive(on);

    private IEnumerator MapMove()
    {
        yield return new WaitForSeconds(LevelMap.ScrollDelay);
        mapScrolling = true;
    }

    private void StepMapScroll(float dt)
    {
        if (!mapScrolling || Child(MapMoveNodePath)?.Rect is not { } rt)
        {
            return;
        }

        var facing = RightToLeft.FacingOf(Transform);
        var x = (rt.AnchoredPosition.X * facing) - (LevelMap.ScrollSpeed * dt);
        if (x <= mapTarget.X)
        {
            x = mapTarget.X;
            mapScrolling = false;
        }

        rt.AnchoredPosition = new Vector2(x * facing, mapTarget.Y);
    }
}
