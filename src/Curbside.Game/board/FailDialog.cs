namespace Curbside.Game.Board;

/// <summary>Which dialog a loss opens.</summary>
public enum FailDialog
{
    /// <summary>Nothing opens (a continue dialog is already open).</summary>
    None = 0,

    /// <summary>The continue offer for more seats.</summary>
    Continue = 1,

    /// <summary>The level-failed dialog, retry only.</summary>
    Final = 2,

    /// <summary>The continue offer after a bomb.</summary>
    BombContinue = 3,
}

/// <summary>Which dialog a loss opens: a continue is offered once; while one is open a bomb opens nothing more.</summary>
public static class FailDialogChoice
{
    /// <param name="final">The rules say no continue can help (both extra batches in place, or stuck).</param>
    /// <param name="bomb">A bomb went off.</param>
    /// <param name="failHasOpened">A continue dialog has opened in this attempt; set when one opens now.</param>
    public static FailDialog Choose(bool final, bool bomb, ref bool failHasOpened)
    {
        if (final || failHasOpened)
        {
            if (!bomb)
            {
                return FailDialog.Final;
            }

            if (failHasOpened)
            {
                return FailDialog.None;
            }

            failHasOpened = true;
            return FailDialog.BombContinue;
        }

        failHasOpened = true;
        return FailDialog.Continue;
    }
}
