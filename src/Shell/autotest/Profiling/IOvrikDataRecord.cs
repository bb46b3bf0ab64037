namespace Vamtquist.AutoTest;

/// <summary>A data-record module that the hosting game plugs into the runner to record its own data during a run.</summary>
public interface IOvrikDataRecord
{
    /// <summary>Starts recording; the arguments are the run id and the module's collection parameter text.</summary>
    void StartUp(string[] args);

    void End();

    /// <summary>Called once a frame while recording.</summary>
    void RecordUpdate(float deltaTime, int frameIndex);

    void GiveUp();

    void Commit();
}
