using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

public sealed partial class CardTable
{
    /// <summary>The message of each card type, with its colour. Type 9 is known but never dealt.</summary>
    public static IReadOnlyList<(string Message, LogColour Colour)> TypeMessages(CardType type) => type switch
    {
        CardType.DefenseTraining => [("防衛訓練を行った", LogColour.Green)],
        CardType.AgilityTraining => [("俊敏訓練を行った", LogColour.Green)],
        CardType.HpTraining => [("体力向上訓練を行った", LogColour.Green)],
        CardType.MagicTraining => [("魔力訓練を行った", LogColour.Green)],
        CardType.Efficiency => [("訓練効率上昇トレーニングを行った", LogColour.Green)],
        CardType.Tavern => [("冒険者たちは皆、酒場で盛り上がっている", LogColour.Green), ("全員の疲労度が少し減った", LogColour.Yellow)],
        CardType.AttackTraining => [("攻撃力上昇訓練を行った", LogColour.Green)],
        CardType.AttackDrill => [("総合攻撃演習を行った", LogColour.Green)],
        CardType.DefenseDrill => [("総合防衛演習を行った", LogColour.Green)],
        _ => [],
    };

    /// <summary>The short name written on the title band of a card of each type.</summary>
    public static string TypeTitle(CardType type) => type switch
    {
        CardType.DefenseTraining => "防衛訓練",
        CardType.AgilityTraining => "俊敏訓練",
        CardType.HpTraining => "体力向上",
        CardType.MagicTraining => "魔力訓練",
        CardType.Efficiency => "訓練効率",
        CardType.Tavern => "酒場",
        CardType.AttackTraining => "攻撃訓練",
        CardType.AttackDrill => "総合攻撃",
        CardType.DefenseDrill => "総合防衛",
        _ => "",
    };

    /// <summary>A press on the card of slot <paramref name="n"/>: the card flies up, and 0.1 s later the log is
    /// cleared, the slot refilled and the card's days are played.</summary>
    public void PlayCard(int n) => Turn.Press(n);

    /// <summary>Why a player could not press the card of slot <paramref name="n"/> now (no card there, the
    /// cards blocked, or something over it, such as the battle announcement), or null when they could.</summary>
    public string? WhyNotPlayable(int n)
    {
        if (n is < 0 or > 2) return $"card slots are 0, 1 and 2, not {n}";
        return FindCard(n) is { } card
            ? Engine.Input.Reach(card, out _)
            : $"there is no card in slot {n} now";
    }

    /// <summary>The pressed card of slot <paramref name="n"/> leaves the table and flies up while the cards are blocked.</summary>
    public void ShowPlayed(int n)
    {
        TakePresses(false);
        Calendar.CancelCardsUp();
        Service<ISoundEffects>().Play(Se01);
        var (pos, _, to) = SlotPlace(n);
        _usedCardOBJ.LocalPosition = pos;
        _usedCardOBJ.LocalRotation = to;
        FindCard(n)?.Destroy();
        _usedCardImage.Sprite = ResourcePaths.CardFace((int)S.PlayedType);
        _usedCardNoImage.Sprite = ResourcePaths.CardDays(S.PlayedDays);
        _usedCardTitle.Value = TypeTitle(S.PlayedType);
        _usedCardOBJ.Active = true;
        _usedCardOBJ.DoLocalMove(new Vector3(0, 100, -500), 0.3).SetEase(Ease.InExpo);
        _usedCardOBJ.DoLocalRotate(new Vector3(5, 0, 0), 0.3).SetEase(Ease.InExpo);
    }

    /// <summary>The played card is gone at once (the battle's announcement takes the table).</summary>
    public void HidePlayedCard() => _usedCardOBJ.Active = false;

    /// <summary>At the landing the played card drops off the table.</summary>
    public void PlayedCardLeaves()
    {
        _usedCardOBJ.DoLocalMove(new Vector3(0, -2000, 0), 0.3).SetEase(Ease.InCubic);
        Invoke(() => _usedCardOBJ.Active = false, 0.3);
    }

    /// <summary>Writes the message of card type <paramref name="type"/> into the log.</summary>
    public void WriteCardMessage(CardType type)
    {
        foreach (var (message, colour) in TypeMessages(type)) Service<IMessageLog>().Write(message, colour);
    }
}
