using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

// The reward buttons, the coin flight and what follows it.
public sealed partial class FinishView
{
    public const float CoinShowInterval = 0.08f;
    public const float RemoveAdsChance = 0.025f;

    public void OnClickContinue()
    {
        if (rewardTaken)
        {
            return;
        }

        rewardTaken = true;
        rateArrowMoving = false;
        GetCoinReward(1f);
    }

    public void OnClickRewardContinue()
    {
        if (rewardTaken)
        {
            return;
        }

        rateArrowMoving = false;
        rewardTaken = true;
        if (levelIdx > 4)
        {
            var rate = rewardRate;
            LevelEndLinks.ShowVideo(watched => GetCoinReward(watched ? rate : 1f));
        }
        else
        {
            GetCoinReward(rewardRate);
        }
    }

    /// <summary>Pays the level's coins times the multiplier and starts the flight of the six coins.</summary>
    public void GetCoinReward(float multiplier)
    {
        // A late second answer (a video callback after the other button, or twice) pays nothing more.
        if (coinsGranted)
        {
            return;
        }

        coinsGranted = true;
        Ledger.Show(LedgerKind.Reward, ItemType.Coin, RewardCoins(multiplier), "level complete");
        PlayerInfoCtrl.SetCoin(PlayerInfoCtrl.GetCoin() + RewardCoins(multiplier));
        if (IsDestroyed)
        {
            return;
        }

        for (var i = 0; i < CoinCount; i++)
        {
            if (flyCoins[i]?.GetOrAddComponent<FinishCoinFly>() is { } fly)
            {
                fly.SetFlight(coinFlyTarget, flyCoinStarts[i], i == CoinCount - 1, this);
            }
        }

        AudioManager.PlaySound(AudioType.GetCoin);
        StartCoroutine(CoinShow());
    }

    private System.Collections.IEnumerator CoinShow()
    {
        while (shownCoinIndex < CoinCount)
        {
            yield return new WaitForSeconds(CoinShowInterval);
            flyCoins[shownCoinIndex]?.SetActive(true);
            shownCoinIndex++;
        }
    }

    /// <summary>Started by the last coin when it reaches the counter.</summary>
    public void StartFlyDone() => StartCoroutine(FlyDone());

    private System.Collections.IEnumerator FlyDone()
    {
        ShowBalance();
        PlayerInfoCtrl.HasDoneOneLevel = true;
        yield return new WaitForSeconds(0.8f);
        EventLinks.ClearCollectRewards();
        if (roleTypeComplete)
        {
            LevelEndLinks.OpenUnlockRoleTypeView();
            yield break;
        }

        if (PlayerInfoCtrl.IsRemoveAllInAds() || levelIdx < 6)
        {
            Continue(false);
        }
        else
        {
            LevelEndLinks.ShowInterstitial(Continue);
        }
    }

    private void Continue(bool shown)
    {
        adShown = shown;
        closePending = true;
    }

    private void Leave()
    {
        if (!PlayerInfoCtrl.IsRemoveAllInAds() && adShown && GameRandom.Value <= RemoveAdsChance)
        {
            EventLinks.OpenRemoveAdsView(CloseAndGoNext);
            return;
        }

        CloseAndGoNext();
    }

    private static void CloseAndGoNext()
    {
        CloseView();
        GoNextLevel();
    }

    /// <summary>The next level in this scene while the advanced level index is below 3, else the home screen.</summary>
    public static void GoNextLevel()
    {
        if (PlayerInfoCtrl.GetCurLevel() < 3)
        {
            LevelEndLinks.NextLevel();
        }
        else
        {
            SceneManager.LoadScene(HomeScene);
        }
    }
}
