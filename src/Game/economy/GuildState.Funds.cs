namespace Ginsa.Game.Economy;

/// <summary>The guild's funds in G and its GEM. Every change is announced (0 funds, 1 GEM, the counters'
/// type codes), so that the header shows what the state holds whoever changed it, the console included.</summary>
public sealed partial class GuildState
{
    private long _money, _gem;

    public event Action<int>? FundsChanged;

    public long Money
    {
        get => _money;
        set { if (_money == value) return; _money = value; FundsChanged?.Invoke(0); }
    }

    public long GEM
    {
        get => _gem;
        set { if (_gem == value) return; _gem = value; FundsChanged?.Invoke(1); }
    }
}
