namespace Vamtquist.AutoTest;

/// <summary>A custom record: started, updated, ended, abandoned and committed with the others, and asked for its files.</summary>
public interface IOvrikCustomRecord : IOvrikDataRecord
{
    /// <summary>Gives back the record's name and the paths of the files it wrote.</summary>
    void GetRecordFiles(out string name, out List<string> paths);
}
