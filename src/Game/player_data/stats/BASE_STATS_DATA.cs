namespace Quorvel.Game;

/// <summary>A row of values, indexed by its subclass's fields, and the ways to show them.</summary>
public class BASE_STATS_DATA
{
    protected float[] data = [];

    public string as_string(float data_value) => UTILITIES.get().to_string((int)data_value);

    public string as_cash_value_string(float data_value) =>
        QUORVEL_UTILITIES.get().get_string_with_thousand_separators_and_currency_symbol((long)data_value);

    public string as_percentage_string(float data_value) => $"{Math.Round((double)data_value, 2)}%";
}
