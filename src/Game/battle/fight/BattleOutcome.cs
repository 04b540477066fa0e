using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;


namespace Ginsa.Game.Battle;

/// <summary>Every end of a battle: the unit down, the wall fallen, the army defeated or withdrawn, the
/// retreat, or an end from outside. Each end claims the battle's one outcome first, so no second result can
/// be recorded whatever happens meanwhile (a resumed pause, the watchdog). The last step writes the history
/// row and hands over to the stage.</summary>
public sealed class BattleOutcome(BattleFight fight) : FightPart(fight)
{
    public const string Victory = "勝利", NarrowVictory = "辛勝", Defeat = "敗北";

    private string AssistantName => State.Guild.AssistantName;

    /// <summary>Set by the first outcome; later outcomes, and further exits, do nothing.</summary>
    public bool Ended { get; private set; }

    /// <summary>Set once the history row is complete and the stage has been told to leave.</summary>
    public bool Finished { get; private set; }

    /// <summary>Claims the battle's one outcome; false when another outcome came first.</summary>
    private bool Claim()
    {
        if (Ended) return false;
        Ended = true;
        return true;
    }

    /// <summary>The last adventurer is out: an attack is lost; a defense goes on against the wall.</summary>
    public void UnitDown()
    {
        if (!Defense)
        {
            if (!Claim()) return;
            Stage.After(LogSpeed * 2, () =>
            {
                Fight.Running = false;
                Log("「部隊は壊滅状態です！撤退しましょう！」", LogColour.Red);
                State.Guild.AttackBattleWin = 2;
                RecordResult(Defeat);
                Stage.After(3, Finish);
            });
        }
        else Stage.After(LogSpeed * 2, () =>
        {
            if (Ended) return;
            // The defense goes on: the soldiers turn on the wall.
            Log("「部隊は壊滅状態です！防御壁が攻撃されています！」", LogColour.Red);
            Busy = false;
        });
    }

    /// <summary>A soldier's blow on the wall; a wall that falls loses the defense.</summary>
    public void WallHit(long damage)
    {
        var guild = State.Guild;
        if (guild.WallHp > damage)
        {
            guild.WallHp -= damage;
            Log("　→　防御壁は" + damage + "の損傷！ " + guild.WallHp + "/" + Fight.WallMaxHp, LogColour.Red);
            Show(Cue.WallHit, amount: damage);
            Busy = false;
            return;
        }
        guild.WallHp = 0;
        Log("　→　防御壁は" + damage + "の損傷！ 0/" + Fight.WallMaxHp, LogColour.Red);
        Show(Cue.WallHit, amount: damage);
        if (!Claim()) return;
        Log("　　　防御壁が崩れ落ちた！！！", LogColour.Red);
        Show(Cue.WallFalls);
        Log("", LogColour.Red);
        Log(AssistantName, LogColour.White);
        Busy = true;
        Stage.After(0.5, () =>
        {
            Log("「魔王軍の侵入を許してしまいました！", LogColour.White);
            Stage.After(0.5, () =>
            {
                Log("　街が破壊されています・・・」", LogColour.White);
                Stage.After(2, WallFallPenalties);
            });
        });
    }

    private void WallFallPenalties()
    {
        var guild = State.Guild;
        if (!WallFallPenalty.Applies(State.Battle.Wins, guild.GuildLv))
        {
            LostDefense();
            return;
        }
        if (Random.Int(0, 3) == 0 && WallFallPenalty.LevelCanDrop(guild.GuildLv))
        {
            guild.GuildLv -= 1;
            Log("ギルドレベルが下がってしまった・・・", LogColour.Red);
        }
        Stage.After(1, () =>
        {
            if (WallFallPenalty.PopulationAfterLoss(guild.Population, State.Member.Recruited) is int people)
            {
                guild.Population = people;
                Log("街の人口が減ってしまった・・・", LogColour.Red);
            }
            Stage.After(2, LostDefense);
        });
    }

    private void LostDefense()
    {
        Fight.Running = false;
        State.Guild.DefenseBattleWin = 2;
        RecordResult(Defeat);
        Stage.After(2, Finish);
    }

    /// <summary>The last soldier fell: the loop stops, and the victory follows unless another end came first.</summary>
    public void ArmyDefeated()
    {
        Busy = true;
        Fight.Running = false;
        if (Claim()) Stage.After(LogSpeed * 2, Annihilation);
    }

    private void Annihilation()
    {
        Log("魔王軍" + Fight.ArmyName + "部隊を殲滅した！", LogColour.Yellow);
        State.Guild.GuildFame += 400;
        RecordWinOrNarrow();
        Busy = false;
        Stage.After(1, () =>
        {
            Log("", LogColour.White);
            Log(AssistantName, LogColour.White);
            Stage.After(0.5, () =>
            {
                if (Defense)
                {
                    Log("「やりました！街を守り切る事ができました！」", LogColour.White);
                    State.Guild.DefenseBattleWin = 1;
                }
                else
                {
                    Log("「やりました！魔王軍の戦力を割きました！」", LogColour.White);
                    State.Guild.AttackBattleWin = 1;
                }
                Stage.After(3, Finish);
            });
        });
    }

    /// <summary>The time limit of a defense: the army withdraws.</summary>
    public void Withdraw()
    {
        if (!Claim()) return;
        Fight.Running = false;
        Busy = false;
        Log(AssistantName, LogColour.Yellow);
        Stage.After(0.2, () =>
        {
            Log("「あ・・・", LogColour.White);
            Stage.After(1, () =>
            {
                Log("　マスター！魔王軍が撤退していきます！」", LogColour.White);
                Show(Cue.ArmyWithdraws);
                Stage.After(1, () =>
                {
                    Log("　街を守り切る事ができました！」", LogColour.White);
                    RecordWinOrNarrow();
                    State.Guild.DefenseBattleWin = 1;
                    Stage.After(3, Finish);
                });
            });
        });
    }

    /// <summary>A soldier's turn of an attack battle found no adventurer: the unit retreats at once.</summary>
    public void Retreat()
    {
        if (!Claim()) return;
        Fight.Running = false;
        Log("「撤退します！」", LogColour.Red);
        State.Guild.AttackBattleWin = 2;
        RecordResult(Defeat);
        Finish();
    }

    private void RecordWinOrNarrow()
    {
        if (Sides.Heroes.Count > 0)
        {
            RecordResult(Victory);
            State.Battle.Wins += 1;
        }
        else RecordResult(NarrowVictory);
    }

    private void RecordResult(string result)
    {
        State.Battle.History.AddResult(result);
        Fight.Report.Result = result;
    }

    /// <summary>Ends the battle from outside (the scene's EndNow): the one outcome is claimed if
    /// none was, so that nothing recorded later can follow.</summary>
    public void EndNow()
    {
        Claim();
        Fight.Running = false;
        Finish();
    }

    /// <summary>The history row gets its date and kind; then the stage saves and leaves.</summary>
    private void Finish()
    {
        if (Finished) return;
        Finished = true;
        var battle = State.Battle;
        var day = Fight.Day;
        battle.History.AddEnd(battle.Kind, day.Year, day.Month, day.Day);
        Fight.Report.After = BattleReport.Of(State.Guild);
        battle.DayReports.Add(Fight.Report);
        Stage.SaveAndLeave();
    }
}
