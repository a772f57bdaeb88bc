namespace KorvessaGames.TamberloModule;

/// <summary>One paid impression; revenue (US dollars) and eCPM (US cents per thousand) are kept in step.</summary>
public sealed class AdRevenueDTO
{
    private double _revenue;
    private double _ecpm;

    public double Revenue
    {
        get => _revenue;
        set
        {
            _revenue = value;
            _ecpm = value * 1000 * 100;
        }
    }

    public double Ecpm
    {
        get => _ecpm;
        set
        {
            _ecpm = value;
            _revenue = value / 100000;
        }
    }

    /// <summary>US dollars per thousand impressions.</summary>
    public double EcpmInDollar => _ecpm / 100;
}
