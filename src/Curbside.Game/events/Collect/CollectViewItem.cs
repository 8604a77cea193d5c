using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>One album picture in the grid: open, being filled (with its percentage) or locked.</summary>
public sealed class CollectViewItem : Behaviour
{
    public const string ImagePath = "Offset/Image";
    public const string MaskPath = "Offset/Mask";
    public const string LockPath = "Offset/Lock";
    public const string ProgTextPath = "Offset/ProgText";
    public const string NumBgPath = "Offset/NumBg";
    public const string NumTextPath = "Offset/NumBg/NumText";

    /// <summary>
    /// Width the percentage label's centre travels over as the picture fills: the picture's width (206)
    /// less the label's (110), so "0%" and "100%" stay on the picture instead of under the grid's edge.
    /// </summary>
    public const float ProgTravel = 96;

    /// <summary>Album position of the picture; -1 before the first set-up.</summary>
    public int position { get; private set; } = -1;

    /// <summary>Rows start locked; only pictures already reached open.</summary>
    public bool locked { get; private set; } = true;

    /// <summary>
    /// Shows the icon of album number <paramref name="number"/> (position + 1) against the picture being
    /// filled; true when that picture has been reached.
    /// </summary>
    public bool SetData(int number, Sprite? icon, int current)
    {
        Release();
        var image = Transform.Find(ImagePath)?.GetComponent<Image>();
        if (image != null)
        {
            image.Sprite = icon;
            image.Enabled = icon != null;
        }

        position = number - 1;
        var mask = Transform.Find(MaskPath)?.GetComponent<Image>();
        var prog = Transform.Find(ProgTextPath);
        bool reached;
        if (number == current + 1)
        {
            var ratio = CollectData.GetRatio();
            SetMask(mask, 1 - ratio, true);
            if (prog != null)
            {
                prog.GameObject.SetActive(true);
                DialogParts.SetLiteral(Transform, ProgTextPath, Percent(ratio));
                if (prog is RectTransform r)
                {
                    // It runs the way the mask uncovers the picture, from the right in right-to-left layouts.
                    r.AnchoredPosition = new Vector2((ratio * ProgTravel - ProgTravel / 2) * Widgets.RightToLeft.FacingOf(Transform), -75);
                }
            }

            // The picture being filled keeps the locked state the row had.
            reached = true;
        }
        else
        {
            locked = current < number - 1;
            reached = !locked;
            SetMask(mask, 1, locked);
            prog?.GameObject.SetActive(false);
        }

        Transform.Find(LockPath)?.GameObject.SetActive(locked && number != current + 1);
        DialogParts.SetLiteral(Transform, NumTextPath, string.Format(CultureInfo.InvariantCulture, "No.{0:D3}", number));
        var numBg = Transform.Find(NumBgPath);
        if (numBg != null)
        {
            CollectUi.SetSprite(numBg.GameObject, "NumBg" + (number - 1 < current + 1 ? "Light" : "Dark"));
        }

        return reached;
    }

    /// <summary>Lets go of the icon shown so far.</summary>
    public void Release()
    {
        var image = Transform.Find(ImagePath)?.GetComponent<Image>();
        if (image != null)
        {
            image.Sprite = null;
        }
    }

    public void OnClickImage()
    {
        if (locked)
        {
            DialogLinks.ShowToast(LangKeys.CollectImageTips);
            return;
        }

        CollectImageView.OpenCollectImageView(position);
    }

    internal static string Percent(float ratio) =>
        ((int)MathF.Floor(ratio * 100 + 1e-3f)).ToString(CultureInfo.InvariantCulture) + "%";

    private static void SetMask(Image? mask, float fill, bool shown)
    {
        if (mask != null)
        {
            mask.FillAmount = fill;
            mask.GameObject.SetActive(shown);
        }
    }
}
