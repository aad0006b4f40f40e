namespace ZarnLibs;

/// <summary>A row of a table of named settings.</summary>
internal interface IFieldRow
{
    string FieldName { get; }

    string FieldValue { get; }
}

/// <summary>Reads the tables of named settings. A missing name is a <see cref="KeyNotFoundException"/>.</summary>
public static class ConfigExtension
{
    public static string GetFieldValue(this TrackingConfig table, string fieldName) =>
        Find(table, table.dataArray, fieldName);

    public static string GetFieldValue(this AdsConfig table, string fieldName) =>
        Find(table, table.dataArray, fieldName);

    private static string Find<TRow>(BaseConfig table, TRow[] rows, string fieldName)
        where TRow : IFieldRow
    {
        foreach (var row in rows)
        {
            if (row.FieldName == fieldName)
            {
                return row.FieldValue;
            }
        }

        throw new KeyNotFoundException($"{table} has no field \"{fieldName}\".");
    }
}
