using Kestrow.Collections;

/// <summary>Stage names by stage number.</summary>
public sealed class StageOrder : Asset
{
    public StageOrderDictionary Order = [];

    public sealed class StageOrderDictionary : SerializableDictionary<int, string>;
}

/// <summary>Says which spreadsheet a <see cref="StageOrder"/> is authored from. The game does not read it.</summary>
public sealed class CsvToStageOrder : Asset
{
    public string OutPutPath = "Stage/StageOrder/";
    public string? CSVFile;
}
