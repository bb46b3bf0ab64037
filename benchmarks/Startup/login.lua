-- Start-up is complete when this runs, and the login window has opened by itself; once it has been drawn the run
-- ends.
while Shell.UIModule.GetUI("UILogin") == nil do
    coroutine.yield()
end
coroutine.yield()
coroutine.yield()
print("login shown")
