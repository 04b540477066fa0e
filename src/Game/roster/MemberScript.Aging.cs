/*
 * Ages the roster through AgingRules, with index i naming the same adventurer in every staff_
 * list. Retired entries are skipped.
 */
namespace Ginsa.Game.Roster;

/// <summary>Birthdays, the three fatigue warnings and retirement. Retired adventurers keep every value.</summary>
public sealed partial class MemberScript
{
    partial void OnBirthdayCheck(int month, int day)
    {
        int guildLv = State.Guild.GuildLv;
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0 || S.staff_Month[i] != month || S.staff_Day[i] != day) continue;
            S.staff_Age[i] += 1;
            S.staff_Efficiency[i] = AgingRules.EfficiencyAfterBirthday(S.staff_Efficiency[i], guildLv);
            S.staff_Fatigue[i] += AgingRules.BirthdayFatigue;
        }
    }

    partial void OnRetiredCheck()
    {
        var date = State.Calender;
        for (int i = 0; i < S.MenberNo; i++)
        {
            if (S.staff_Retired[i] != 0) continue;
            int fatigue = S.staff_Fatigue[i];
            // Storing the stage below keeps a warning from repeating. Stages can be skipped:
            // fatigue 9750 at stage 0 gives stage 2 at once.
            int stage = AgingRules.WarningDue(fatigue, S.staff_Retired_message[i]);
            if (stage > 0)
            {
                MainWindowSpt.MessageIncrease(S.staff_Name[i] + AgingRules.WarningMessage(stage), 0);
                S.staff_Retired_message[i] = stage;
            }
            // Judged on the same fatigue as the warning, so one pass can both warn and retire. At
            // 10001 the draw tops out at 10000 and cannot retire; at 11000 the chance is 999 /
            // 2000.
            if (!AgingRules.Retires(fatigue, Random.Int)) continue;
            S.staff_Retired[i] = 1;
            S.staff_RetiredData_year[i] = date.Year;
            S.staff_RetiredData_month[i] = date.Month;
            S.staff_RetiredData_day[i] = date.Day;
            MainWindowSpt.MessageIncrease(S.staff_Name[i] + AgingRules.RetiredMessage, 0);
            S.staff_Retired_message[i] = AgingRules.RetiredStage;
        }
    }
}
