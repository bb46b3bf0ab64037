-- Start-up is complete when this runs: the login window opens, and once it has been drawn the run ends.
Ui:OpenSample()
coroutine.yield()
coroutine.yield()
print("login shown")
