namespace ZorvSDK3;

/// <summary>Asks the account service for the face-recognition page of a scene.</summary>
public class FaceDetectPresenter : Singleton<FaceDetectPresenter>
{
    /// <summary>A refusal reaches the caller only: the caller reports it to the game once.</summary>
    public void OpenFaceRecog(string scene, string state, Action<string?> successCallback, Action<int, string?> failCallback)
    {
        var parameters = ActivityCalls.Own(unixTs: false);
        parameters.AddParam("deviceId", ServiceValues.DeviceId);
        parameters.AddParam("scene", scene);
        parameters.AddParam("state", state);
        ActivityCalls.AddPageTail(parameters);
        ActivityCalls.Post<GetFaceDetectUrlResp>(ServiceApi.Instance.getFaceRecognitionUrl(), parameters,
            (_, response) => successCallback(response.data?.faceRecognitionUrl), failCallback);
    }
}
