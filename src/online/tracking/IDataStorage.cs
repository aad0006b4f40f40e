namespace ZarnLibs.Tracking;

/// <summary>A small record that is kept in the preference store under its own key.</summary>
public interface IDataStorage
{
    string StorageKey { get; }

    void LoadData();

    void SaveData();

    void ClearData();
}
