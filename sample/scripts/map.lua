-- The map's own sounds: the town music and its ambience, stopped while the device is silent.
Map = {}

function Map:StopMapSound()
    Shell.AudioModule.StopMusic()
end

function Map:RestartPlayMapSound()
    Shell.AudioModule.PlayMusic(1164)
end
